// What every surface of a car shares: its place, the light on it and what it mirrors, on the strip and in the workshop.
#include "dusk.glsl"

varying vec3 vPosition;
varying vec3 vNormal;
varying vec3 vEye;
varying vec3 vLocal;
varying vec3 vLocalNormal;
varying vec2 vUv;
varying vec4 vColor;
varying vec2 vExtra;

// 1 for the car itself; less for its mirror image, the further that lies under the floor.
varying float vStrength;

// Four texels: the workshop's floor, walls, ceiling and lamps. Without it the car is outdoors.
uniform sampler2D _IBL;
uniform float _Night = 0.0;

#ifdef VERTEX
void main() {
    vec4 world = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * world;

    // A mirror image is lit as the car above it is, seen from under the floor.
    vec3 flip = vec3(1.0, sign(determinant(mat3(uModel))), 1.0);
    vPosition = world.xyz * flip;
    vNormal = mat3(uModel) * aNormal * flip;
    vEye = (uCameraPosition - world.xyz) * flip;
    vStrength = flip.y > 0.0 ? 1.0 : max(1.0 - vPosition.y * 0.75, 0.0);
    vLocal = aPosition;
    vLocalNormal = aNormal;
    vUv = aUv;
    vColor = vec4(linear(aColor.rgb), aColor.a);
    vExtra = aExtra;
}
#endif

#ifdef FRAGMENT
struct Lighting {
    vec3 diffuse;
    vec3 mirrored;
    float facing;
    float fresnel;
    bool indoors;
};

vec3 workshopColor(int part) {
    return linear(texelFetch(_IBL, ivec2(part, 0), 0).rgb);
}

// 1 where a value is within a half width of zero, with an edge no harder than a pixel.
float band(float value, float halfWidth, float blur) {
    return clamp((halfWidth - abs(value)) / blur + 0.5, 0.0, 1.0) * min(1.0, 2.0 * halfWidth / blur);
}

// Bright walls over a dark floor draw the car's horizon; a soft box and strip lights run along it overhead.
vec3 workshopSurroundings(vec3 direction, float blur) {
    float up = direction.y + 0.1;
    vec3 walls = workshopColor(1) * (0.3 + 10.0 * smoothstep(0.5, -0.1, up)) * (0.45 + 0.55 * direction.z * direction.z);
    vec3 seen = mix(workshopColor(0), walls + workshopColor(2), clamp(up / (blur + 0.02) + 0.3, 0.0, 1.0));

    float around = abs(direction.z) * inversesqrt(direction.z * direction.z + direction.y * direction.y + 1e-4);
    float strips = band(around - 0.72, 0.03, blur + 0.008) * 10.0 + band(around - 0.92, 0.012, blur * 0.5 + 0.004) * 12.0;
    float softbox = smoothstep(0.5 + blur, 0.48 - blur, around) * (0.4 + 7.0 * around * around);
    return seen + workshopColor(3) * (strips + softbox) * smoothstep(0.1, 0.42, direction.y);
}

// The dusk, made brighter than it is, with the city's glow along the horizon and the sun's glint.
vec3 streetSurroundings(vec3 direction, float blur) {
    float glow = clamp((direction.y + 0.04) / (blur + 0.02), 0.0, 1.0) * smoothstep(0.45, -0.05, direction.y);
    return duskSurroundings(direction, vPosition) * 4.0 + vec3(2.0, 1.25, 1.2) * glow * glow
        + SUN_COLOR * 6.0 * pow(max(dot(direction, SUN_DIRECTION), 0.0), 220.0);
}

Lighting light(float roughness) {
    Lighting lit;
    vec3 normal = normalize(vNormal);
    vec3 eye = normalize(vEye);
    vec3 bounce = reflect(-eye, normal);
    float blur = roughness + length(fwidth(bounce)) + 0.01;
    lit.facing = clamp(dot(normal, eye), 0.0, 1.0);
    float grazing = 1.0 - lit.facing;
    lit.fresnel = 0.045 + 0.45 * grazing * grazing * grazing * grazing;
    lit.indoors = textureLod(_IBL, vec2(0.5), 0.0).a > 0.5;

    // Little light reaches the sills, and a soft lamp that goes with the camera keeps the car from sinking into the dark.
    float open = mix(0.55, 1.0, smoothstep(0.05, 0.55, vPosition.y));
    float key = max(dot(normal, normalize(eye + vec3(0.0, 0.45, 0.0))), 0.0);
    float sky = normal.y * 0.5 + 0.5;
    if (lit.indoors) {
        float side = max(abs(normal.z) * 0.55 + normal.y * 0.45, 0.0);
        lit.diffuse = workshopColor(3) * (0.04 + 0.2 * sky * sky + 0.62 * key * key * key + 0.6 * side * side) * (1.0 - 0.15 * _Night) * open;
        lit.mirrored = workshopSurroundings(bounce, blur);
    } else {
        lit.diffuse = (duskLight(normal) * 0.7 + lampLight(vPosition, normal) * 0.45 + vec3(0.3, 0.27, 0.28) * pow(key, 5.0)) * open;
        lit.mirrored = streetSurroundings(bounce, blur);
    }
    return lit;
}

vec3 finish(vec3 color, Lighting lit) {
    return grade(lit.indoors ? color * vStrength : applyHaze(color, vPosition));
}
#endif
