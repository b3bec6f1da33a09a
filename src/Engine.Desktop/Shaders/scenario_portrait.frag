#version 330 core
#pragma cull off
// A story portrait layer: texture times colour times vertex colour; with _USE_LUT its colours go through a strip
// lookup table (_LutTex holds height x height squares side by side, one per blue step; _Lut_Params is
// (1 / width, 1 / height, height - 1, mix)), while _LutEnabled is on.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
#ifdef _USE_LUT
uniform sampler2D _LutTex;
uniform vec4 _Lut_Params;
uniform float _LutEnabled;

vec3 slice(float square, vec3 c, float last)
{
    vec2 cell = vec2(square * (last + 1.0) + c.r * last + 0.5, c.g * last + 0.5);
    return texture(_LutTex, cell * _Lut_Params.xy).rgb;
}

vec3 grade(vec3 c)
{
    float last = _Lut_Params.z;
    c = clamp(c, 0.0, 1.0);
    float blue = c.b * last;
    float lower = floor(blue);
    return mix(slice(lower, c, last), slice(min(lower + 1.0, last), c, last), blue - lower);
}
#endif

out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv) * _Color * vColor;
#ifdef _USE_LUT
    if (_LutEnabled > 0.5 && _Lut_Params.z > 0.0)
        color.rgb = mix(color.rgb, grade(color.rgb), clamp(_Lut_Params.w, 0.0, 1.0));
#endif
    fragColor = color;
}
