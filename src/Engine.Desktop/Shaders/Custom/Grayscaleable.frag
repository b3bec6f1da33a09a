#version 330 core
#pragma cull off
// The picture's colour as its brightness alone (Rec. 601 weights), alpha kept, and dimmed a little, so that a
// shut entry reads as switched off beside the open ones.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

const vec3 LumaWeights = vec3(0.299, 0.587, 0.114);
const float Dim = 0.8;

void main()
{
    vec4 colour = texture(_MainTex, vUv) * _Color * vColor;
    float grey = dot(colour.rgb, LumaWeights) * Dim;
    fragColor = vec4(vec3(grey), colour.a);
}
