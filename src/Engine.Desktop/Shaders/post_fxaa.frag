#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Edge smoothing: where the luminance of the four diagonal neighbours (at _Offset in texture units) differs, the
// picture is blended along the edge; _Value sharpens the edge test. _DitheringTex, tiled by _Dithering_Coords.xy and
// shifted by its zw, adds a faint noise against banding.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _DitheringTex;
uniform vec4 _Dithering_Coords;
uniform float _Offset;
uniform float _Value;
out vec4 fragColor;

float luma(vec3 c)
{
    return dot(c, vec3(0.299, 0.587, 0.114));
}

void main()
{
    vec2 step = vec2(_Offset);
    vec4 centre = texture(_MainTex, vUv);
    float nw = luma(texture(_MainTex, vUv + vec2(-step.x, step.y)).rgb);
    float ne = luma(texture(_MainTex, vUv + vec2(step.x, step.y)).rgb);
    float sw = luma(texture(_MainTex, vUv + vec2(-step.x, -step.y)).rgb);
    float se = luma(texture(_MainTex, vUv + vec2(step.x, -step.y)).rgb);
    float m = luma(centre.rgb);
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-_Value), vec2(_Value)) * step;
    vec3 a = 0.5 * (texture(_MainTex, vUv - dir / 6.0).rgb + texture(_MainTex, vUv + dir / 6.0).rgb);
    vec3 b = 0.5 * a + 0.25 * (texture(_MainTex, vUv - dir * 0.5).rgb + texture(_MainTex, vUv + dir * 0.5).rgb);
    float lb = luma(b);
    vec3 smoothed = (lb < lo || lb > hi) ? a : b;
    float noise = texture(_DitheringTex, vUv * _Dithering_Coords.xy + _Dithering_Coords.zw).r;
    smoothed += (noise - 0.5) / 255.0;
    fragColor = vec4(smoothed, centre.a);
}
