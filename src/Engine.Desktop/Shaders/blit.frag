#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A straight copy of the source.
in vec2 vUv;

uniform sampler2D _MainTex;

out vec4 fragColor;

void main()
{
    fragColor = texture(_MainTex, vUv);
}
