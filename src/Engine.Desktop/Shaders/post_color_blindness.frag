#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Colour vision: each output channel is the input mixed by one row, _R, _G and _B.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform vec4 _R;
uniform vec4 _G;
uniform vec4 _B;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    fragColor = vec4(dot(color.rgb, _R.rgb), dot(color.rgb, _G.rgb), dot(color.rgb, _B.rgb), color.a);
}
