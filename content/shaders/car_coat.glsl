// For the glossy surfaces of a car, whose reflections are worked out for each pixel.
#include "car.glsl"

varying vec3 vPosition;
varying vec3 vNormal;
varying vec3 vEye;
varying vec3 vDiffuse;
varying vec4 vVeil;
flat varying vec4 vWalls;

#ifdef VERTEX
void placeCoat() {
    Corner corner = place();
    vPosition = corner.position;
    vNormal = corner.normal;
    vEye = corner.eye;
    vDiffuse = corner.diffuse;
    vVeil = corner.veil;
    vWalls = corner.walls;
}
#else
// What the pixel mirrors, and in alpha how squarely it faces the eye.
vec4 mirrored(float roughness) {
    vec3 normal = normalize(vNormal);
    vec3 bounce = reflect(-vEye, normal);
    float blur = roughness + length(fwidth(bounce)) + 0.01;
    return vec4(surroundings(bounce, blur, vPosition, vWalls), clamp(dot(normal, vEye), 0.0, 1.0));
}
#endif
