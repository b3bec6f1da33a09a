#version 330 core
#pragma cull off
// The vertex colour as it stands: no texture, light or fog.
in vec4 vColor;

out vec4 fragColor;

void main()
{
    fragColor = vColor;
}
