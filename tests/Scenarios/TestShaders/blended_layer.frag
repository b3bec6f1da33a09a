#version 330 core
#pragma blend alpha
#pragma depth off
#pragma zwrite off
// A textured layer at half strength over what is drawn: one blended full-screen layer.
in vec2 vUv;

uniform sampler2D _MainTex;

out vec4 fragColor;

void main()
{
    fragColor = vec4(texture(_MainTex, vUv).rgb, 0.5);
}
