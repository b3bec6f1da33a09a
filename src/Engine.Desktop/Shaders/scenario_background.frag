#version 330 core
#pragma cull off
// A story background. _Distance blurs it (0 sharp; about 1.5 at the height of a quick pan): a disc of taps whose
// radius grows with the distance, in texels of the picture. _Flip.x = 1 mirrors it about the middle of its texture
// range _UvSpan (x left, y right), so the panels beside it turn with it. The tint is _Color alone: the vertex colours
// carry the same tint, for shaders that take it from there.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Distance;
uniform vec4 _Flip;
uniform vec4 _UvSpan;

out vec4 fragColor;

const int Rings = 3;
const int TapsPerRing = 8;
const float TexelsPerUnit = 6.0;

void main()
{
    vec2 uv = vUv;
    if (_Flip.x >= 0.5)
        uv.x = _UvSpan.x + _UvSpan.y - uv.x;
    vec4 sum = texture(_MainTex, uv);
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
                sum += texture(_MainTex, uv + vec2(cos(a), sin(a)) * r * texel) * w;
                weight += w;
            }
        }
        sum /= weight;
    }
    fragColor = sum * _Color;
}
