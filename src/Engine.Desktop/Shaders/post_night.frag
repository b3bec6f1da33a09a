#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Night: darker, cooler and half desaturated, the highlights kept a little so lamps still glow; mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    float luma = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    vec3 grey = mix(color.rgb, vec3(luma), 0.55);
    vec3 night = grey * vec3(0.45, 0.55, 0.9) + vec3(0.01, 0.015, 0.05);
    night += smoothstep(0.75, 1.0, luma) * color.rgb * 0.35;
    fragColor = vec4(mix(color.rgb, night, clamp(_Mix, 0.0, 1.0)), color.a);
}
