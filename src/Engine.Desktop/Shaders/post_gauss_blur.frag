#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The separable Gaussian blur. _Pass 0 copies (the down-sampling), 1 sums the _SampleCount (fifteen) taps of the
// vector array _Offset (offset in xy, weight in z), 2 keeps the bright part above _Threshold, 3 mixes _MainTex toward the blurred
// _MainTex2 by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _MainTex2;
uniform float _Pass;
uniform float _Mix;
uniform float _Threshold;
uniform vec4 _Offset[16];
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
        vec4 sum = tap(_Offset[0]) + tap(_Offset[1]) + tap(_Offset[2]) + tap(_Offset[3]) + tap(_Offset[4]);
        sum += tap(_Offset[5]) + tap(_Offset[6]) + tap(_Offset[7]) + tap(_Offset[8]) + tap(_Offset[9]);
        sum += tap(_Offset[10]) + tap(_Offset[11]) + tap(_Offset[12]) + tap(_Offset[13]) + tap(_Offset[14]);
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
