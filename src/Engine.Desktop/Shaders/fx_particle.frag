#version 330 core
#pragma blend premultiplied
#pragma zwrite off
#pragma cull off
// The shared effect shapes, drawn without a texture: _Shape 0 a soft dot, 1 a four-pointed spark, 2 a thin ring,
// 3 a crescent slash, 4 a lumpy smoke puff. Colour is the vertex colour times _Color times _TintColor (the effect's
// fade, written through a property block); _Additive 1 adds light, 0 covers like paint, between mixes the two.
// A material that names its shape by keyword as well (SHAPE_DOT, SHAPE_SPARK, SHAPE_RING, SHAPE_SLASH, SHAPE_SMOKE)
// has that shape alone worked out: chosen by _Shape, a software device works out all five at every pixel.
in vec3 vWorldPosition;
in vec2 vUv;
in vec4 vColor;

uniform vec4 _Color;
uniform vec4 _TintColor;
uniform float _Shape;
uniform float _Additive;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

float dotShape(vec2 p)
{
    return 1.0 - smoothstep(0.0, 1.0, dot(p, p));
}

float sparkShape(vec2 p)
{
    float core = exp(-dot(p, p) * 18.0);
    float rays = exp(-abs(p.x) * 22.0) * (1.0 - smoothstep(0.0, 1.0, abs(p.y)));
    rays += exp(-abs(p.y) * 22.0) * (1.0 - smoothstep(0.0, 1.0, abs(p.x)));
    return clamp(core + rays * 0.8, 0.0, 1.0);
}

float ringShape(vec2 p)
{
    float r = length(p);
    return exp(-pow((r - 0.78) / 0.09, 2.0)) * (1.0 - smoothstep(0.9, 1.0, r));
}

float slashShape(vec2 p)
{
    float outer = length(p - vec2(0.0, -0.35));
    float inner = length(p - vec2(0.0, -0.05));
    float band = smoothstep(0.92, 0.84, outer) * smoothstep(0.78, 0.9, inner);
    float taper = 1.0 - smoothstep(0.2, 0.95, abs(p.x));
    return band * taper * (1.0 - smoothstep(0.8, 1.0, length(p)));
}

float smokeShape(vec2 p)
{
    float angle = atan(p.y, p.x);
    float lumps = 0.82 + 0.1 * sin(angle * 5.0) + 0.06 * sin(angle * 9.0 + 1.3);
    float r = length(p) / lumps;
    return (1.0 - smoothstep(0.55, 1.0, r)) * (0.75 + 0.25 * sin(p.x * 7.0 + p.y * 5.0));
}

float shapeMask(vec2 p)
{
#if defined(SHAPE_DOT)
    return dotShape(p);
#elif defined(SHAPE_SPARK)
    return sparkShape(p);
#elif defined(SHAPE_RING)
    return ringShape(p);
#elif defined(SHAPE_SLASH)
    return slashShape(p);
#elif defined(SHAPE_SMOKE)
    return smokeShape(p);
#else
    int shape = int(_Shape + 0.5);
    return shape == 1 ? sparkShape(p)
        : shape == 2 ? ringShape(p)
        : shape == 3 ? slashShape(p)
        : shape == 4 ? smokeShape(p)
        : dotShape(p);
#endif
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float mask = shapeMask(p);
    vec4 color = vColor * _Color * _TintColor;
    float alpha = clamp(color.a * mask, 0.0, 1.0);
#ifndef FOG_OFF
    if (_FogColor.a >= 0.5)
    {
        float distance = length(vWorldPosition - _CameraPosition.xyz);
        alpha *= 1.0 - clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
    }
#endif
    float additive = clamp(_Additive, 0.0, 1.0);
    fragColor = vec4(color.rgb * alpha, alpha * (1.0 - additive));
}
