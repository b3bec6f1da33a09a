#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Nearest-depth up-sampling. The low-resolution image comes filtered (FogRendertargetLinear or RendertargetLinear)
// and point-sampled (FogRendertargetPoint or RendertargetPoint); where the four low-resolution depths around a pixel
// (LowResDepthTexture, packed in red and green) differ from the full-resolution depth (HighResDepthTexture, when
// bound) by more than DepthThreshold, the texel of nearest depth is taken instead of the filtered one, so edges stay
// crisp. The result is laid over _MainTex by _Mix (the fog/particle path) or by its alpha (the compositor's path).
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

float unpack(vec4 c)
{
    return (c.r * 255.0 * 256.0 + c.g * 255.0) / 65535.0;
}

vec4 upsample(sampler2D linearTex, sampler2D pointTex, float fullDepth)
{
    vec2 size = vec2(textureSize(LowResDepthTexture, 0));
    vec2 texel = 1.0 / size;
    vec2 base = (floor(vUv * size - 0.5) + 0.5) * texel;
    vec2 offsets[4] = vec2[](vec2(0.0), vec2(texel.x, 0.0), vec2(0.0, texel.y), texel);
    float nearest = 1e9;
    vec2 nearestUv = vUv;
    float spread = 0.0;
    for (int i = 0; i < 4; i++)
    {
        float d = unpack(texture(LowResDepthTexture, base + offsets[i]));
        float gap = abs(d - fullDepth);
        spread = max(spread, gap);
        if (gap < nearest)
        {
            nearest = gap;
            nearestUv = base + offsets[i];
        }
    }
    return spread > DepthThreshold ? texture(pointTex, nearestUv) : texture(linearTex, vUv);
}

void main()
{
    vec4 picture = texture(_MainTex, vUv);
    if (textureSize(RendertargetLinear, 0).x > 1)
    {
        vec4 low = upsample(RendertargetLinear, RendertargetPoint, texture(HighResDepthTexture, vUv).r);
        fragColor = vec4(mix(picture.rgb, low.rgb, clamp(low.a, 0.0, 1.0)), picture.a);
        return;
    }
    vec4 low = upsample(FogRendertargetLinear, FogRendertargetPoint, unpack(texture(LowResDepthTexture, vUv)));
    fragColor = vec4(mix(picture.rgb, low.rgb, clamp(_Mix, 0.0, 1.0)), picture.a);
}
