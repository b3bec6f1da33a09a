#version 330 core
#pragma cull off
#pragma blend alpha
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Strength;

out vec4 fragColor;

void main()
{
    fragColor = texture(_MainTex, vUv) * _Color * vColor;
#ifdef PROBE_INVERT
    fragColor.rgb = vec3(1.0) - fragColor.rgb;
#endif
    fragColor.a *= _Strength;
}
