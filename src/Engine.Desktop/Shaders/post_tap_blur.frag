#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A nine-tap blur reaching _Distance pixels, mixed in by _Mix: a soft, dreamy picture for story scenes.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Distance;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec2 step = _Distance / vec2(textureSize(_MainTex, 0));
    vec4 original = texture(_MainTex, vUv);
    vec4 sum = original * 4.0;
    sum += (texture(_MainTex, vUv + vec2(step.x, 0.0)) + texture(_MainTex, vUv - vec2(step.x, 0.0))) * 2.0;
    sum += (texture(_MainTex, vUv + vec2(0.0, step.y)) + texture(_MainTex, vUv - vec2(0.0, step.y))) * 2.0;
    sum += texture(_MainTex, vUv + step) + texture(_MainTex, vUv - step);
    sum += texture(_MainTex, vUv + vec2(step.x, -step.y)) + texture(_MainTex, vUv + vec2(-step.x, step.y));
    fragColor = mix(original, sum / 16.0, clamp(_Mix, 0.0, 1.0));
}
