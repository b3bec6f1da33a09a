#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A zoom blur: _SampleCount samples stepping toward _SunPosition, each step _BlurRadius4.xy of the way, mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform vec4 _BlurRadius4;
uniform vec4 _SunPosition;
uniform float _SampleCount;
uniform float _Mix;
out vec4 fragColor;

const int MaxSamples = 16;

void main()
{
    vec4 original = texture(_MainTex, vUv);
    int count = clamp(int(_SampleCount), 1, MaxSamples);
    // Samples spread over the whole reach whatever their number, so more samples only smooth the streak.
    vec2 towardCentre = (_SunPosition.xy - vUv) * _BlurRadius4.xy * 2.0;
    // Two samples per asked-for count, at most MaxSamples; the average is over the samples taken (dividing by the
    // count asked for darkened and thinned the picture once it asked for more than the loop takes).
    int taken = min(count * 2, MaxSamples);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < MaxSamples; i++)
    {
        if (i >= taken)
            break;
        float t = float(i) / float(taken);
        sum += texture(_MainTex, vUv + towardCentre * t);
    }
    vec4 blurred = sum / float(taken);
    fragColor = mix(original, blurred, clamp(_Mix, 0.0, 1.0));
}
