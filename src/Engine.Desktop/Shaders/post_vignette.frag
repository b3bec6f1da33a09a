#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A post effect: the picture darkened and warmed toward its corners, by _Strength (0 to 1), and, given the
// scene's depth, cooled with distance: _DepthParams holds the near and far planes and where the cooling begins and ends.
in vec2 vUv;

uniform sampler2D _MainTex;
uniform float _Strength;
uniform vec4 _Tint;
uniform sampler2D _SceneDepth;
uniform vec4 _DepthParams;
uniform vec4 _DistanceTint;

out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    if (_DepthParams.y > 0.0)
    {
        float ndc = texture(_SceneDepth, vUv).r * 2.0 - 1.0;
        float n = _DepthParams.x;
        float f = _DepthParams.y;
        float distance = 2.0 * n * f / (f + n - ndc * (f - n));
        float cool = smoothstep(_DepthParams.z, _DepthParams.w, distance) * _DistanceTint.a;
        color.rgb = mix(color.rgb, color.rgb * _DistanceTint.rgb, cool);
    }
    vec2 centred = (vUv - 0.5) * vec2(1.0, 1.25);
    float edge = smoothstep(0.35, 0.85, length(centred)) * clamp(_Strength, 0.0, 1.0);
    vec3 tint = _Tint.a > 0.0 ? _Tint.rgb : vec3(0.75, 0.6, 0.7);
    fragColor = vec4(mix(color.rgb, color.rgb * tint * 0.6, edge), 1.0);
}
