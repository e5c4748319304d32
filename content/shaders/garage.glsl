// The workshop's light, for the room and for the car in its middle. All colours are amounts of light.
#include "grade.glsl"

// As in Workshop.
const float ROOM_HALF = 12.0;
const float CEILING = 5.6;

vec3 garageLight(vec3 normal) {
    float up = normal.y * 0.5 + 0.5;
    return vec3(0.035, 0.04, 0.06) + vec3(0.95, 0.97, 1.05) * up * up + vec3(0.12, 0.1, 0.09) * (1.0 - normal.y * normal.y);
}

// What a mirror at a point sees in a direction: the long lamps overhead, a band of light around the walls, the lit floor.
vec3 garageSurroundings(vec3 direction, vec3 position) {
    vec2 overhead = position.xz + direction.xz * (CEILING - abs(position.y)) / max(direction.y, 0.02);
    float fromLamp = abs(fract(overhead.y / 4.0) - 0.5) * 4.0;
    float lamps = smoothstep(0.36, 0.22, fromLamp) * smoothstep(8.0, 6.5, max(abs(overhead.x), abs(overhead.y)));
    float band = smoothstep(0.035, 0.015, abs(direction.y - 0.2));
    float walls = smoothstep(-0.02, 0.02, direction.y) * smoothstep(0.5, 0.1, direction.y);
    float floorPool = smoothstep(-0.1, -0.6, direction.y);
    return vec3(0.012, 0.015, 0.026) + vec3(4.6, 4.9, 5.4) * lamps + vec3(1.5, 1.7, 2.1) * band
        + vec3(0.1, 0.11, 0.15) * walls + vec3(0.05, 0.055, 0.07) * floorPool;
}
