#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Colour grading through a strip table: _LutTex holds height x height squares side by side, one per blue step;
// _Lut_Params is (1 / width, 1 / height, height - 1, mix). Mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _LutTex;
uniform vec4 _Lut_Params;
uniform float _Mix;
out vec4 fragColor;

vec3 slice(float square, vec3 c, float last)
{
    float n = last + 1.0;
    vec2 cell = vec2(square * n + c.r * last + 0.5, c.g * last + 0.5);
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

void main()
{
    vec4 color = texture(_MainTex, vUv);
    fragColor = vec4(mix(color.rgb, grade(color.rgb), clamp(_Mix, 0.0, 1.0)), color.a);
}
