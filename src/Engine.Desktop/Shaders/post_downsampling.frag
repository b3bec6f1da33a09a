#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The low-resolution picture: a 3 x 3 tent filter over the half-size _MainTex, mixed by _Mix with the full-size
// picture _HighResTex, so 0 leaves the picture sharp and 1 gives the soft low-resolution look.
// With LOW_RES_DEPTH (the depth down-sampling's own copy of the material) it writes the scene's depth at half size
// instead, into a target of one float channel: the farthest of the four depths of _DepthTexture under each
// half-size pixel, so that a near surface's pixels never take a half-size pixel across its edge for their own depth
// (particles drawn at half size behind it would show through there). The four taps sit on the texel grid
// of the picture _MainTex, whose half the target is, whatever size the depth texture has.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _HighResTex;
uniform sampler2D _DepthTexture;
uniform float _Mix;
out vec4 fragColor;

void main()
{
#if defined(LOW_RES_DEPTH)
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    float d = texture(_DepthTexture, vUv + texel * vec2(-0.5, -0.5)).r;
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(0.5, -0.5)).r);
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(-0.5, 0.5)).r);
    d = max(d, texture(_DepthTexture, vUv + texel * vec2(0.5, 0.5)).r);
    fragColor = vec4(d, 0.0, 0.0, 1.0);
#else
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec4 sum = vec4(0.0);
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += texture(_MainTex, vUv + vec2(x, y) * texel) * ((2.0 - abs(float(x))) * (2.0 - abs(float(y))));
    vec4 low = sum / 16.0;
    fragColor = mix(texture(_HighResTex, vUv), low, clamp(_Mix, 0.0, 1.0));
#endif
}
