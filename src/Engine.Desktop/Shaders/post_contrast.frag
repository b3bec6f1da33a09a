#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Contrast around mid grey: _Contrast 0 keeps the picture, 100 all but thresholds it; mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Contrast;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    float gain = 1.0 + max(_Contrast, 0.0) * 0.1;
    vec3 pushed = clamp((color.rgb - 0.5) * gain + 0.5, 0.0, 1.0);
    fragColor = vec4(mix(color.rgb, pushed, clamp(_Mix, 0.0, 1.0)), color.a);
}
