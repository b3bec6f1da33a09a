#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The diffusion glow. _Pass 1 keeps the part of _MainTex brighter than _Threshold, softly; _Pass 0 screens the
// blurred bright part _MainTex2 over _MainTex by _Mix, so the highlights bleed into a soft haze. Other passes copy.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _MainTex2;
uniform float _Pass;
uniform float _Mix;
uniform float _Threshold;
out vec4 fragColor;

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
    vec4 color = texture(_MainTex, vUv);
    if (pass == 1)
    {
        float luma = dot(color.rgb, vec3(0.299, 0.587, 0.114));
        float keep = smoothstep(_Threshold, min(_Threshold + 0.25, 1.0), luma);
        fragColor = vec4(color.rgb * keep, color.a);
    }
    else if (pass == 0)
    {
        vec3 glow = texture(_MainTex2, vUv).rgb;
        vec3 screened = 1.0 - (1.0 - color.rgb) * (1.0 - glow);
        fragColor = vec4(mix(color.rgb, screened, clamp(_Mix, 0.0, 1.0)), color.a);
    }
    else
    {
        fragColor = color;
    }
}
