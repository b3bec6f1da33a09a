#version 330 core
#pragma blend premultiplied
#pragma zwrite off
#pragma cull off
#pragma depth behind
// The tinted mesh effect drawn only where something nearer covers it: a mark on the ground shows through the body
// that stands over it. The same colour as the plain tinted effect: texture times colour times vertex colour times
// _TintColor, _Additive 1 adds light, 0 covers like paint.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _TintColor;
uniform float _Additive;

out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv) * _Color * vColor * _TintColor;
    float alpha = clamp(color.a, 0.0, 1.0);
    fragColor = vec4(color.rgb * alpha, alpha * (1.0 - clamp(_Additive, 0.0, 1.0)));
}
