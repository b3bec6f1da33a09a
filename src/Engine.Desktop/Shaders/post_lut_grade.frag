#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A whole colour grade through the material's own strip table _LutTex (height x height squares side by side, one per
// blue step), described by _Lut_Params (1 / width, 1 / height, height - 1, unused here): the glow's level and colour
// balance stages.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _LutTex;
uniform vec4 _Lut_Params;
out vec4 fragColor;

vec3 slice(float square, vec3 c, float last)
{
    vec2 cell = vec2(square * (last + 1.0) + c.r * last + 0.5, c.g * last + 0.5);
    return texture(_LutTex, cell * _Lut_Params.xy).rgb;
}

void main()
{
    vec4 color = texture(_MainTex, vUv);
    float last = _Lut_Params.z;
    vec3 c = clamp(color.rgb, 0.0, 1.0);
    float blue = c.b * last;
    float lower = floor(blue);
    vec3 graded = mix(slice(lower, c, last), slice(min(lower + 1.0, last), c, last), blue - lower);
    fragColor = vec4(graded, color.a);
}
