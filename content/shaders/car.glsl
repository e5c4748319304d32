// What every surface of a car shares: its place, the light on it and what it mirrors, on the strip and in the workshop.
#include "dusk.glsl"

// Two texels: the colours of the workshop's walls and of its lamps. Without it the car is outdoors.
uniform sampler2D _IBL;
uniform float _Night = 0.0;

const vec3 WORKSHOP_FLOOR = vec3(0.011, 0.016, 0.028);

// 1 where a value is within a half width of zero, with an edge no harder than the blur.
float band(float value, float halfWidth, float blur) {
    return clamp((halfWidth - abs(value)) / blur + 0.5, 0.0, 1.0) * min(1.0, 2.0 * halfWidth / blur);
}

// Bright walls over a dark floor draw the car's horizon; a soft box and strip lights run along it overhead.
vec3 workshopSurroundings(vec3 direction, float blur, vec3 wallColor) {
    float up = direction.y + 0.1;
    float walls = 0.4 + (0.3 + 10.0 * smoothstep(0.5, -0.1, up)) * (0.45 + 0.55 * direction.z * direction.z);
    vec3 seen = mix(WORKSHOP_FLOOR, wallColor * walls, clamp(up / (blur + 0.02) + 0.3, 0.0, 1.0));

    float around = abs(direction.z) * inversesqrt(direction.z * direction.z + direction.y * direction.y + 1e-4);
    float strips = band(around - 0.72, 0.03, blur + 0.02) * 5.0 + band(around - 0.92, 0.012, blur * 0.5 + 0.004) * 10.0;
    float softbox = smoothstep(0.5 + blur, 0.48 - blur, around) * (0.4 + 5.0 * around * around);
    return seen + (strips + softbox) * smoothstep(0.1, 0.42, direction.y);
}

// The dusk, made brighter than it is, with the city's glow along the horizon and the sun's glint.
vec3 streetSurroundings(vec3 direction, float blur, vec3 position) {
    float glow = clamp((direction.y + 0.04) / (blur + 0.02), 0.0, 1.0) * smoothstep(0.45, -0.05, direction.y);
    float glint = smoothstep(0.985, 1.0, dot(direction, SUN_DIRECTION));
    return duskSurroundings(direction, position) * 4.0 + vec3(2.0, 1.25, 1.2) * glow * glow + SUN_COLOR * 6.0 * glint * glint;
}

// The walls are black, and their alpha is 0, for a car that is outdoors.
vec3 surroundings(vec3 direction, float blur, vec3 position, vec4 walls) {
    if (walls.a > 0.5) {
        return workshopSurroundings(direction, blur, walls.rgb);
    }
    return streetSurroundings(direction, blur, position);
}

float fresnel(float facing) {
    float grazing = (1.0 - facing) * (1.0 - facing);
    return 0.045 + 0.45 * grazing * grazing;
}

#ifdef VERTEX
struct Corner {
    vec3 position;
    vec3 normal;
    vec3 eye;
    vec4 walls;
    vec3 diffuse;

    // What lies between it and the camera: the haze outdoors; indoors, the dark in which a mirror image fades.
    vec4 veil;
};

// Little light reaches the sills, and a soft lamp that goes with the camera keeps the car from sinking into the dark.
vec3 diffuseLight(Corner corner) {
    vec3 normal = corner.normal;
    float open = mix(0.55, 1.0, smoothstep(0.05, 0.55, corner.position.y));
    float key = max(dot(normal, normalize(corner.eye + vec3(0.0, 0.45, 0.0))), 0.0);
    float keyCubed = key * key * key;
    if (corner.walls.a > 0.5) {
        float sky = normal.y * 0.5 + 0.5;
        float side = max(abs(normal.z) * 0.55 + normal.y * 0.45, 0.0);
        vec3 lamps = linear(texelFetch(_IBL, ivec2(1, 0), 0).rgb) * (1.0 - 0.1 * _Night);
        return lamps * (0.04 + 0.2 * sky * sky + 0.62 * keyCubed + 0.6 * side * side) * open;
    }
    vec3 fill = vec3(0.3, 0.27, 0.28) * keyCubed * key * key;
    return (duskLight(normal) * 0.7 + lampLight(corner.position, normal) * 0.45 + fill) * open;
}

// Places the vertex and lights it. A mirror image is lit as the car above it is, seen from under the floor.
Corner place() {
    vec4 world = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * world;

    vec3 flip = vec3(1.0, sign(determinant(mat3(uModel))), 1.0);
    Corner corner;
    corner.position = world.xyz * flip;
    corner.normal = normalize(mat3(uModel) * aNormal * flip);
    corner.eye = normalize((uCameraPosition - world.xyz) * flip);
    corner.walls = texelFetch(_IBL, ivec2(0), 0);
    corner.walls.rgb = linear(corner.walls.rgb);
    corner.diffuse = diffuseLight(corner);
    corner.veil = corner.walls.a > 0.5 ? vec4(0.0, 0.0, 0.0, clamp(-world.y * 0.75, 0.0, 1.0)) : haze(corner.position);
    return corner;
}
#endif

vec3 finish(vec3 color, vec4 veil) {
    return grade(mix(color, veil.rgb, veil.a));
}
