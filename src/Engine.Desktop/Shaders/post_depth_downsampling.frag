#version 330 core
#pragma blend off
#pragma depth always
#pragma zwrite on
// The scene's depth at half size, for particles drawn at half size: the farthest of the four depths of
// _DepthTexture under each pixel of the target, on the grid of the full-size _MainTex, written both into the
// target's depth buffer (so that the particles drawn there hide behind the scene) and into its colour, one float
// channel (so that their picture is joined to the full-size one by that same depth).
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _DepthTexture;
out vec4 fragColor;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    float d = texture(_DepthTexture, vUv + texel * vec2(-0.5, -0.5)).r;
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(0.5, -0.5)).r);
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(-0.5, 0.5)).r);
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(0.5, 0.5)).r);
    gl_FragDepth = d;
    fragColor = vec4(d, 0.0, 0.0, 1.0);
}
