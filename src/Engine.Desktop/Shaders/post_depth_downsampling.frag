#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Half-size depth: the farthest of the four full-size depths under each pixel of _DepthTexture (so thin near edges do
// not swallow the background), packed into red and green as a 16-bit value since targets here are 8-bit colour.
in vec2 vUv;
uniform sampler2D _DepthTexture;
out vec4 fragColor;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_DepthTexture, 0));
    float d = texture(_DepthTexture, vUv + texel * vec2(-0.5, -0.5)).r;
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(0.5, -0.5)).r);
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(-0.5, 0.5)).r);
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(0.5, 0.5)).r);
    float scaled = clamp(d, 0.0, 1.0) * 65535.0;
    float high = floor(scaled / 256.0);
    fragColor = vec4(high / 255.0, (scaled - high * 256.0) / 255.0, 0.0, 1.0);
}
