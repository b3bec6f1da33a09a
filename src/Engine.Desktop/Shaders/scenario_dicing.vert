#version 330 core
// A diced picture: each cell carries its place in the atlas for the pose shown and for the pose faded to.
in vec3 aPosition;
in vec2 aUv;
in vec2 aUv2;
in vec4 aColor;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;

out vec2 vUv;
out vec2 vUv2;
out vec4 vColor;

void main()
{
    vUv = aUv;
    vUv2 = aUv2;
    vColor = aColor;
    gl_Position = uProjection * uView * uModel * vec4(aPosition, 1.0);
}
