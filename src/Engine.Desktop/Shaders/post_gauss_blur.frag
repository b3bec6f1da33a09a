#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The separable Gaussian blur. _Pass 0 copies (the down-sampling), 1 sums the fifteen taps _Offset0.._Offset14
// (offset in xy, weight in z), 2 keeps the bright part above _Threshold, 3 mixes _MainTex toward the blurred
// _MainTex2 by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _MainTex2;
uniform float _Pass;
uniform float _Mix;
uniform float _Threshold;
uniform vec4 _Offset0, _Offset1, _Offset2, _Offset3, _Offset4, _Offset5, _Offset6, _Offset7;
uniform vec4 _Offset8, _Offset9, _Offset10, _Offset11, _Offset12, _Offset13, _Offset14;
out vec4 fragColor;

// A step that names its pass gets a program with that pass alone; otherwise the pass is chosen at run time.
#if defined(PASS_1)
const int kPass = 1;
#elif defined(PASS_2)
const int kPass = 2;
#elif defined(PASS_3)
const int kPass = 3;
#elif defined(PASS_0)
const int kPass = 0;
#else
#define PASS_AT_RUN_TIME
#endif

vec4 tap(vec4 offset)
{
    return texture(_MainTex, vUv + offset.xy) * offset.z;
}

void main()
{
#ifdef PASS_AT_RUN_TIME
    int pass = int(_Pass + 0.5);
#else
    int pass = kPass;
#endif
    if (pass == 1)
    {
        vec4 sum = tap(_Offset0) + tap(_Offset1) + tap(_Offset2) + tap(_Offset3) + tap(_Offset4);
        sum += tap(_Offset5) + tap(_Offset6) + tap(_Offset7) + tap(_Offset8) + tap(_Offset9);
        sum += tap(_Offset10) + tap(_Offset11) + tap(_Offset12) + tap(_Offset13) + tap(_Offset14);
        fragColor = sum;
    }
    else if (pass == 2)
    {
        vec4 color = texture(_MainTex, vUv);
        float luma = dot(color.rgb, vec3(0.299, 0.587, 0.114));
        fragColor = vec4(color.rgb * smoothstep(_Threshold, _Threshold + 0.1, luma), color.a);
    }
    else if (pass == 3)
    {
        fragColor = mix(texture(_MainTex, vUv), texture(_MainTex2, vUv), clamp(_Mix, 0.0, 1.0));
    }
    else
    {
        fragColor = texture(_MainTex, vUv);
    }
}
