// A glossy floor with a turntable. What it lets through from below is the mirror image of the room and the car.
#pragma blend premultiplied
#include "workshop_light.glsl"

#ifdef VERTEX
void main() {
    placeVertex();
}
#else
const float TURNTABLE = 3.5;
const float TILE = 2.0;

float line(float offset, float halfWidth, float pixel) {
    return clamp((halfWidth - abs(offset)) / pixel + 0.5, 0.0, min(1.0, 2.0 * halfWidth / pixel));
}

void main() {
    float radius = length(vPosition.xz);
    float pixel = fwidth(radius) + 0.0001;
    vec2 pixels = fwidth(vPosition.xz) + 0.0001;
    vec2 inTile = (fract(vPosition.xz / TILE) - 0.5) * TILE;
    float outside = clamp((radius - TURNTABLE) / pixel, 0.0, 1.0);
    float joints = max(line(inTile.x, 0.012, pixels.x), line(inTile.y, 0.012, pixels.y)) * outside;
    float groove = line(radius - TURNTABLE, 0.05, pixel);
    float ring = line(radius - TURNTABLE - 0.1, 0.018, pixel);

    vec3 paint = mix(vec3(0.075, 0.085, 0.11), vec3(0.05, 0.058, 0.08), outside) * (1.0 - 0.7 * max(joints, groove));
    vec3 color = grade(paint * (0.06 + roomLight()) + vec3(0.42, 0.14, 0.01) * ring);

    float glancing = 1.0 + normalize(vPosition - uCameraPosition).y;
    fragColor = vec4(color * 0.85, 1.0 - (0.2 + 0.3 * glancing * glancing) * (1.0 - max(joints, groove)));
}
#endif
