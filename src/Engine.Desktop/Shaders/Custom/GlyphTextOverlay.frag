#version 330 core
#pragma cull off
// Glyphs of a label with two colours on top of their own: the face colour multiplies them, the overlay colour is
// added over them, so a label can be tinted or made to shine without touching its text colour.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _FaceColor2;
uniform vec4 _OverlayColor;

out vec4 fragColor;

void main()
{
    vec4 glyph = texture(_MainTex, vUv) * _Color * vColor;
    vec3 face = glyph.rgb * _FaceColor2.rgb;
    fragColor = vec4(clamp(face + _OverlayColor.rgb, 0.0, 1.0), glyph.a * _FaceColor2.a);
}
