#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Nearest-depth up-sampling of a half-size image, with the half-size depth LowResDepthTexture (one float channel).
// The compositor's path (HighResDepthTexture bound on its material): the particles come filtered (RendertargetLinear)
// and point-sampled (RendertargetPoint); where the four half-size depths around a pixel differ from its full-size depth
// by more than DepthThreshold, the texel whose depth is nearest the pixel's is taken instead of the filtered
// colour, so particles behind an edge do not bleed over it. They are laid over _MainTex by their alpha.
// The fog path (no full-size depth): where the half-size depths about a pixel spread by more than DepthThreshold,
// the soft image (FogRendertargetLinear) would smear one surface over another, so the full-size picture
// (FogRendertargetPoint) is kept at that pixel; the result is laid over _MainTex by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D FogRendertargetLinear;
uniform sampler2D FogRendertargetPoint;
uniform sampler2D RendertargetLinear;
uniform sampler2D RendertargetPoint;
uniform sampler2D LowResDepthTexture;
uniform sampler2D HighResDepthTexture;
uniform float DepthThreshold;
uniform float _Mix;
out vec4 fragColor;

// The four half-size texels around this pixel: the largest gap of their depths from fullDepth, and the one nearest it.
float around(float fullDepth, out vec2 nearestUv)
{
    vec2 size = vec2(textureSize(LowResDepthTexture, 0));
    vec2 texel = 1.0 / size;
    vec2 base = (floor(vUv * size - 0.5) + 0.5) * texel;
    vec2 offsets[4] = vec2[](vec2(0.0), vec2(texel.x, 0.0), vec2(0.0, texel.y), texel);
    float nearest = 1e9;
    float spread = 0.0;
    nearestUv = vUv;
    for (int i = 0; i < 4; i++)
    {
        float gap = abs(texture(LowResDepthTexture, base + offsets[i]).r - fullDepth);
        spread = max(spread, gap);
        if (gap < nearest)
        {
            nearest = gap;
            nearestUv = base + offsets[i];
        }
    }
    return spread;
}

// How far the half-size depths spread over the texels the filtered colour reads and those beside them: a half-size
// texel across an edge holds the colour of both sides under one depth, and only a neighbour beyond it shows the edge.
float edge()
{
    vec2 size = vec2(textureSize(LowResDepthTexture, 0));
    vec2 texel = 1.0 / size;
    vec2 base = (floor(vUv * size - 0.5) + 0.5) * texel;
    float nearest = 1e9;
    float farthest = -1e9;
    for (int y = -1; y <= 2; y++)
        for (int x = -1; x <= 2; x++)
        {
            float d = texture(LowResDepthTexture, base + vec2(x, y) * texel).r;
            nearest = min(nearest, d);
            farthest = max(farthest, d);
        }
    return farthest - nearest;
}

void main()
{
    vec4 picture = texture(_MainTex, vUv);
    vec2 nearestUv;
    if (textureSize(HighResDepthTexture, 0).x > 1)
    {
        float spread = around(texture(HighResDepthTexture, vUv).r, nearestUv);
        vec4 low = spread > DepthThreshold ? texture(RendertargetPoint, nearestUv) : texture(RendertargetLinear, vUv);
        fragColor = vec4(picture.rgb * (1.0 - clamp(low.a, 0.0, 1.0)) + low.rgb, picture.a);
        return;
    }
    vec4 low = edge() > DepthThreshold ? texture(FogRendertargetPoint, vUv) : texture(FogRendertargetLinear, vUv);
    fragColor = vec4(mix(picture.rgb, low.rgb, clamp(_Mix, 0.0, 1.0)), picture.a);
}
