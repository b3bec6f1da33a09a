#version 330 core
// Particle quads: world position kept for fog.
in vec3 aPosition;
in vec2 aUv;
in vec4 aColor;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;

out vec3 vWorldPosition;
out vec2 vUv;
out vec4 vColor;

void main()
{
    vec4 world = uModel * vec4(aPosition, 1.0);
    vWorldPosition = world.xyz;
    vUv = aUv;
    vColor = aColor;
    gl_Position = uProjection * uView * world;
}
