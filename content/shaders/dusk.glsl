// The harbour at dusk: its sky, its light and its haze, for everything that stands in it. All colours are amounts of light.
#include "grade.glsl"

// Towards the sun.
const vec3 SUN_DIRECTION = vec3(0.3913, 0.0872, -0.9161);
const vec3 SUN_COLOR = vec3(2.3, 1.0, 0.38);
const vec3 SODIUM = vec3(1.0, 0.52, 0.17);

// As in TrackLayout and StreetProps.
const float ROAD_X = -470.0;
const float LAMP_SPACING = 32.0;
const float LAMP_X = 6.0;
const float LAMP_HEIGHT = 9.0;

uniform float _FogDepth = 130.0;
uniform float _FogDistance = 620.0;
uniform float _FogValue = 0.86;
uniform vec4 _FogColor = vec4(1.0);

// 1 towards the sun, falling away on both sides.
float sunward(vec3 direction) {
    float near = dot(direction, SUN_DIRECTION) * 0.5 + 0.5;
    near *= near;
    near *= near;
    return near * near;
}

vec3 duskSky(vec3 direction) {
    float up = max(direction.y, 0.0);
    float warm = sunward(direction);
    float hot = warm * warm * warm * warm;
    float low = 1.0 / (1.0 + up * (2.0 + up * mix(110.0, 46.0, warm)));
    vec3 blue = mix(vec3(0.004, 0.014, 0.062), vec3(0.02, 0.062, 0.2), 1.0 / (1.0 + 9.0 * up * up));
    vec3 horizon = mix(vec3(0.17, 0.1, 0.19), vec3(0.85, 0.21, 0.07), warm) + vec3(0.9, 0.42, 0.07) * hot * low;
    return mix(blue, horizon, low * low);
}

// The light of the sky and the ground on a surface, with the city's glow from behind the camera.
vec3 duskAmbient(vec3 normal) {
    return mix(vec3(0.075, 0.06, 0.07), vec3(0.14, 0.19, 0.36), normal.y * 0.5 + 0.5)
        + vec3(0.075, 0.06, 0.075) * max(normal.z, 0.0);
}

vec3 duskLight(vec3 normal) {
    return duskAmbient(normal) + SUN_COLOR * 0.62 * max(dot(normal, SUN_DIRECTION), 0.0);
}

// From a point to the nearest street lamp.
vec3 toLamp(vec3 position) {
    float across = position.x - ROAD_X;
    float along = (0.5 - fract(position.z / LAMP_SPACING + 0.5)) * LAMP_SPACING;
    return vec3((across < 0.0 ? -LAMP_X : LAMP_X) - across, LAMP_HEIGHT - position.y, along);
}

vec3 lampLight(vec3 position, vec3 normal) {
    vec3 way = toLamp(position);
    float closeness = inversesqrt(dot(way, way) + 4.0);
    float facing = max(dot(normal, way) * closeness * 0.7 + 0.3, 0.0);
    return SODIUM * 75.0 * facing * closeness * closeness * max(way.y * closeness, 0.08);
}

// What a mirror at a point sees in a direction: road, rooftops, sky, and lamps that slide by.
vec3 duskSurroundings(vec3 direction, vec3 position) {
    float passing = position.z + direction.z * 17.0 / (abs(direction.x) + 0.25);
    float rooftops = (0.1 + 0.07 * sin(passing * 0.11) + 0.03 * sin(passing * 0.43))
        * (abs(direction.x) - 1.4 * min(direction.x, 0.0));
    vec3 below = mix(vec3(0.035, 0.032, 0.045), vec3(0.012, 0.014, 0.024), smoothstep(0.0, 0.25, -direction.y));
    vec3 seen = mix(below, duskSky(direction) * 1.5, smoothstep(rooftops - 0.015, rooftops + 0.015, direction.y));

    vec2 miss = toLamp(position + direction * (LAMP_HEIGHT / max(direction.y, 0.05))).xz;
    float lamp = 1.0 / (1.0 + dot(miss, miss * vec2(0.9, 0.16)));
    return seen + SODIUM * 5.0 * lamp * lamp * smoothstep(0.1, 0.3, direction.y);
}

// The haze between the camera and a point: its colour, and in alpha how much it hides.
vec4 haze(vec3 position) {
    vec3 way = position - uCameraPosition;
    float metres = length(way);
    float warm = sunward(way / metres);
    float thinning = 1.0 / (1.0 + max(position.y, 0.0) / _FogDepth);
    vec3 color = mix(vec3(0.075, 0.07, 0.15), vec3(0.42, 0.15, 0.1), warm * warm * thinning);
    return vec4(color * _FogColor.rgb, _FogValue * (1.0 - exp(-metres * thinning / _FogDistance)));
}

vec3 applyHaze(vec3 color, vec3 position) {
    vec4 air = haze(position);
    return mix(color, air.rgb, air.a);
}
