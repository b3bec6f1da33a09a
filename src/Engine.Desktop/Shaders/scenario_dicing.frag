#version 330 core
#pragma cull off
// A diced picture: the pose shown at _Mix 0, the pose faded to at _Mix 1, tinted like any UI picture.
in vec2 vUv;
in vec2 vUv2;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Mix;

out vec4 fragColor;

void main()
{
    vec4 shown = texture(_MainTex, vUv);
    vec4 next = texture(_MainTex, vUv2);
    fragColor = mix(shown, next, clamp(_Mix, 0.0, 1.0)) * _Color * vColor;
}
