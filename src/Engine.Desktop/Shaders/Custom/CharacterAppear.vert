#version 330 core
// Skinned or static geometry for the draw's appearance material: world position and normal for the rim, and the
// position in the model's own space for the grain, which stays fine wherever the model stands.
in vec3 aPosition;
in vec3 aNormal;
in vec2 aUv;
in vec4 aColor;
in vec4 aBoneIndices;
in vec4 aBoneWeights;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;
uniform mat4 uBones[64];
uniform int uBoneCount;

out vec3 vWorldPosition;
out vec3 vModelPosition;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;

mat4 skin()
{
    if (uBoneCount == 0)
        return mat4(1.0);
    return uBones[int(aBoneIndices.x)] * aBoneWeights.x + uBones[int(aBoneIndices.y)] * aBoneWeights.y
        + uBones[int(aBoneIndices.z)] * aBoneWeights.z + uBones[int(aBoneIndices.w)] * aBoneWeights.w;
}

void main()
{
    mat4 skinning = skin();
    mat4 model = uModel * skinning;
    vec4 world = model * vec4(aPosition, 1.0);
    vWorldPosition = world.xyz;
    vModelPosition = (skinning * vec4(aPosition, 1.0)).xyz;
    vNormal = mat3(model) * aNormal;
    vUv = aUv;
    vColor = aColor;
    gl_Position = uProjection * uView * world;
}
