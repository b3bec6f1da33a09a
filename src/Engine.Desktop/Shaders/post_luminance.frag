#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The brightness alone, in grey, mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    float luma = dot(color.rgb, vec3(0.2126, 0.7152, 0.0722));
    fragColor = vec4(mix(color.rgb, vec3(luma), clamp(_Mix, 0.0, 1.0)), color.a);
}
