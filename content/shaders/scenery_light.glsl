// The scenery is lit at its vertices. A vertex's colour is its paint, and its alpha how much it glows.
#include "dusk.glsl"

#ifdef VERTEX
vec3 placeVertex() {
    vec4 position = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * position;
    return position.xyz;
}

vec3 sceneryLight(vec3 position) {
    vec3 normal = normalize(mat3(uModel) * aNormal);

    // The sun is so low that the ground lies in the shadow of the quay.
    float sunlit = 0.35 + 0.65 * smoothstep(0.0, 7.0, position.y);
    vec3 sun = SUN_COLOR * 0.62 * sunlit * max(dot(normal, SUN_DIRECTION), 0.0);
    return mix(duskAmbient(normal) + sun + lampLight(position, normal), vec3(1.5), aColor.a * aColor.a);
}
#endif
