#version 330 core
#pragma cull off
// A story background. _Distance blurs it (0 sharp; about 1.5 at the height of a quick pan): a disc of taps whose
// radius grows with the distance, in texels of the picture. The tint is the vertex colour, as for any UI picture.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Distance;

out vec4 fragColor;

const int Rings = 3;
const int TapsPerRing = 8;
const float TexelsPerUnit = 6.0;

void main()
{
    vec4 sum = texture(_MainTex, vUv);
    float radius = max(_Distance, 0.0) * TexelsPerUnit;
    if (radius > 0.01)
    {
        vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
        float weight = 1.0;
        for (int ring = 1; ring <= Rings; ring++)
        {
            float r = radius * float(ring) / float(Rings);
            float w = 1.0 - float(ring - 1) / float(Rings + 1);
            for (int tap = 0; tap < TapsPerRing; tap++)
            {
                float a = 6.2831853 * (float(tap) + 0.5 * float(ring)) / float(TapsPerRing);
                sum += texture(_MainTex, vUv + vec2(cos(a), sin(a)) * r * texel) * w;
                weight += w;
            }
        }
        sum /= weight;
    }
    fragColor = sum * _Color * vColor;
}
