#version 330 core
#pragma cull off
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    fragColor = texture(_MainTex, vUv) * _Color * vColor;
}
