// The room's light, from a map of it seen from above. Under the floor is the room's mirror image, which fades with depth.
#include "grade.glsl"

// As in Workshop.
const float ROOM_HALF = 12.0;

uniform sampler2D _Lightmap;

varying vec3 vPosition;

#ifdef VERTEX
void placeVertex() {
    vec4 position = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * position;
    vPosition = position.xyz;
}
#else
vec3 roomLight() {
    return 2.0 * linear(texture(_Lightmap, vPosition.xz / (2.0 * ROOM_HALF) + 0.5).rgb);
}

vec4 inRoom(vec3 paint, float facing, float glow) {
    float height = abs(vPosition.y);
    vec3 light = vec3(0.04, 0.05, 0.08) + roomLight() * facing * 0.8;

    // The walls fade upwards, where the menus write their headings.
    float fade = 1.0 - (0.62 - 0.25 * glow) * smoothstep(0.8, 2.6, height) * smoothstep(5.4, 5.0, height);
    vec3 color = grade(linear(paint) * mix(light, vec3(1.8), glow * glow)) * fade;
    float depth = min(vPosition.y, 0.0);
    return vec4(color / (1.0 + 0.55 * depth * depth), 1.0);
}
#endif
