#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The colours inverted, mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    fragColor = vec4(mix(color.rgb, 1.0 - color.rgb, clamp(_Mix, 0.0, 1.0)), color.a);
}
