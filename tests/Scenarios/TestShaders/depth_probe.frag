#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A depth read back through an 8-bit target: red holds (depth - _Base) * _Scale, so a narrow band of depths spreads
// over all 256 levels; green and blue hold the texture's own green and blue as they are.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Base;
uniform float _Scale;
out vec4 fragColor;

void main()
{
    vec4 texel = texture(_MainTex, vUv);
    fragColor = vec4(clamp((texel.r - _Base) * _Scale, 0.0, 1.0), texel.g, texel.b, 1.0);
}
