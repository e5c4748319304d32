// Damp asphalt with its markings, and the concrete of the yards beside it.
#pragma blend opaque
#include "road_surface.glsl"

varying vec3 vPosition;
varying vec4 vHaze;

#ifdef VERTEX
void main() {
    vec4 position = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * position;
    vPosition = position.xyz;
    vHaze = haze(position.xyz);
}
#endif

#ifdef FRAGMENT
// How much of a pixel a line covers; it fades, instead of flickering, once it is thinner than the pixel.
float line(float offset, float halfWidth, float pixel) {
    return clamp((halfWidth - abs(offset)) / pixel + 0.5, 0.0, min(1.0, 2.0 * halfWidth / pixel));
}

vec3 paintRoad(vec4 road, float across, out float painted) {
    float pixel = fwidth(across) + 0.001;
    float along = fwidth(vPosition.z) + 0.001;
    float side = abs(across);
    float onRoad = step(side, 8.2);

    float dashes = line(fract(vPosition.z / 8.0) * 8.0 - 4.0, 1.8, along);
    float white = (line(side - 5.0, 0.09, pixel) + line(side, 0.08, pixel) * dashes) * road.b;
    float hatching = line(fract((vPosition.z - side) / 4.0) * 4.0 - 2.0, 0.22, along + pixel) * line(side - 6.5, 1.1, pixel);
    float yellow = (line(side - 5.35, 0.05, pixel) + 0.5 * hatching) * road.b;
    float rubber = road.a * onRoad * (0.45 + 0.5 / (1.0 + vPosition.z * vPosition.z * 0.0004));
    painted = max(max(white, yellow), max(rubber * 0.8, 0.7 - onRoad));

    vec3 asphalt = mix(vec3(0.2, 0.19, 0.18), vec3(0.115, 0.115, 0.125), onRoad) * (0.45 + road.r) * (1.0 - 0.35 * road.g);
    return (asphalt + vec3(0.85) * white + vec3(0.75, 0.42, 0.03) * yellow) * (1.0 - rubber);
}

vec3 mirrored(vec3 view, float across, vec4 road) {
    vec3 up = vec3(view.x, -view.y * (0.55 + 0.7 * road.r), view.z);

    // Where the ray leaves the road sideways it meets the barrier, and on the landward side the warehouses.
    float climb = up.y / (abs(view.x) + 0.001);
    float clearOfBarrier = smoothstep(0.2, 1.3, climb * (8.0 - across * sign(view.x)) + 2.0 * step(8.2, abs(across)));
    float clearOfLand = view.x < 0.0 ? smoothstep(4.0, 18.0, climb * (17.0 + across)) : 1.0;
    vec3 sky = duskSky(up) * (0.15 + 0.85 * clearOfBarrier * (0.25 + 0.75 * clearOfLand));

    float offSun = view.x * SUN_DIRECTION.z - view.z * SUN_DIRECTION.x;
    float glitter = step(view.z, 0.0) / (1.0 + 900.0 * offSun * offSun + 22.0 * up.y * up.y);
    return sky + SUN_COLOR * glitter * glitter * clearOfBarrier * road.r * 2.0;
}

void main() {
    float across = vPosition.x - ROAD_X;
    vec4 road = roadAt(roadUv(vPosition));
    float painted;
    vec3 albedo = paintRoad(road, across, painted);

    vec2 lamp = toLamp(vPosition).xz;
    float pool = 1.0 / (1.0 + dot(lamp, lamp) * 0.016);
    vec3 color = albedo * (vec3(0.13, 0.17, 0.3) + SODIUM * 0.8 * pool * pool);

    vec3 view = normalize(vPosition - uCameraPosition);
    float glancing = 1.0 + view.y;
    glancing *= glancing;
    color += mirrored(view, across, road) * (0.03 + glancing * glancing) * (0.2 + 0.6 * road.g) * (1.0 - 0.7 * painted);
    fragColor = vec4(grade(mix(color, vHaze.rgb, vHaze.a)), 1.0);
}
#endif
