#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Depth of field. _Pass 2: the circle of confusion, from the camera's depth (_CameraDepthTexture, linearised by
// _CameraNearFar) against the focal plane _FocalDistance (a share of the far plane), growing over _FocalLength; red
// holds it, green says nearer than the plane. _Pass 3: a blur of _MainTex along _SeparableBlurOffsets (in pixels),
// each tap weighted by its own circle in _CocTex so sharp pixels do not bleed. _Pass 4: _MainTex mixed toward the
// blurred _Tex by the circle times _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _CameraDepthTexture;
uniform sampler2D _CocTex;
uniform sampler2D _Tex;
uniform vec4 _CameraNearFar;
uniform vec4 _SeparableBlurOffsets;
uniform float _FocalDistance;
uniform float _FocalLength;
uniform float _Mix;
uniform float _Pass;
out vec4 fragColor;

const float Weights[7] = float[](0.2, 0.17, 0.13, 0.1, 0.07, 0.05, 0.03);

float linearDepth01(vec2 uv)
{
    float d = texture(_CameraDepthTexture, uv).r;
    float n = max(_CameraNearFar.x, 1e-3);
    float f = max(_CameraNearFar.y, n + 1e-3);
    float z = d * 2.0 - 1.0;
    return (2.0 * n * f / (f + n - z * (f - n))) / f;
}

vec4 circle()
{
    float depth = linearDepth01(vUv);
    float away = depth - _FocalDistance;
    float coc = clamp(abs(away) / max(_FocalLength, 1e-4), 0.0, 1.0);
    return vec4(coc, away < 0.0 ? 1.0 : 0.0, 0.0, 1.0);
}

vec4 blurAlong()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec2 dir = _SeparableBlurOffsets.xy * texel * 2.0;
    vec4 sum = texture(_MainTex, vUv) * Weights[0];
    float total = Weights[0];
    for (int i = 1; i < 7; i++)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            vec2 uv = vUv + dir * float(i * side);
            float w = Weights[i] * texture(_CocTex, uv).r;
            sum += texture(_MainTex, uv) * w;
            total += w;
        }
    }
    return sum / total;
}

void main()
{
    // A step that names its pass builds a program with that pass alone; otherwise it is chosen at run time.
#if defined(PASS_0)
    int pass = 0;
#elif defined(PASS_1)
    int pass = 1;
#elif defined(PASS_2)
    int pass = 2;
#elif defined(PASS_3)
    int pass = 3;
#elif defined(PASS_4)
    int pass = 4;
#else
    int pass = int(_Pass + 0.5);
#endif
    if (pass == 2)
        fragColor = circle();
    else if (pass == 3)
        fragColor = blurAlong();
    else if (pass == 4)
    {
        vec4 color = texture(_MainTex, vUv);
        float coc = texture(_CocTex, vUv).r;
        fragColor = vec4(mix(color.rgb, texture(_Tex, vUv).rgb, coc * clamp(_Mix, 0.0, 1.0)), color.a);
    }
    else
        fragColor = texture(_MainTex, vUv);
}
