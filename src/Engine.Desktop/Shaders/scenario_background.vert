#version 330 core
// A story background: its own mesh, placed by the stage canvas; the fragment stage mirrors, blurs and tints it.
in vec3 aPosition;
in vec2 aUv;
in vec4 aColor;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;

out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = aUv;
    vColor = aColor;
    gl_Position = uProjection * uView * uModel * vec4(aPosition, 1.0);
}
