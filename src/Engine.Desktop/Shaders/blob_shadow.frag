#version 330 core
#pragma blend alpha
#pragma zwrite off
#pragma cull off
// A soft dark disc: darkest in the middle, gone at the quad's edge.
in vec3 vWorldPosition;
in vec2 vUv;
in vec4 vColor;

uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    vec2 centred = vUv * 2.0 - 1.0;
    float disc = 1.0 - smoothstep(0.35, 1.0, length(centred));
    vec3 tint = _Color.rgb * vColor.rgb;
    fragColor = vec4(tint * 0.15, disc * 0.55 * _Color.a * vColor.a);
}
