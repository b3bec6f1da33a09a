#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Chromatic aberration: eight samples spread outward from the centre, growing toward the edges by
// _ChromaticAberration_Amount, each tinted by its place along the spectrum _ChromaticAberration_SpectralLut.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _ChromaticAberration_SpectralLut;
uniform float _ChromaticAberration_Amount;
out vec4 fragColor;

const int Samples = 8;
const float Reach = 0.08;

void main()
{
    vec2 fromCentre = vUv - 0.5;
    vec2 spread = fromCentre * dot(fromCentre, fromCentre) * 4.0 * Reach * clamp(_ChromaticAberration_Amount, 0.0, 1.0);
    vec3 sum = vec3(0.0);
    vec3 weight = vec3(0.0);
    for (int i = 0; i < Samples; i++)
    {
        float t = (float(i) + 0.5) / float(Samples);
        vec3 tint = texture(_ChromaticAberration_SpectralLut, vec2(t, 0.5)).rgb;
        sum += texture(_MainTex, vUv - spread * t).rgb * tint;
        weight += tint;
    }
    fragColor = vec4(sum / max(weight, vec3(0.0001)), texture(_MainTex, vUv).a);
}
