#version 330 core
#pragma cull off
#pragma depth off
in vec2 vUv;

uniform sampler2D _MainTex;
uniform float _Cutoff;

out vec4 fragColor;

// Only the stencil is written; the pixels the picture leaves clear stay unmarked.
void main()
{
    if (texture(_MainTex, vUv).a < _Cutoff)
        discard;
    fragColor = vec4(1.0);
}
