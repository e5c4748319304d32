// The road's texture: tone in red, wetness in green, worn paint in blue, tyre marks in alpha.
#include "dusk.glsl"

uniform sampler2D _MainTex;

vec2 roadUv(vec3 position) {
    return vec2((position.x - ROAD_X) / 16.0 + 0.5, position.z / 32.0);
}

#ifdef FRAGMENT
// The road is always seen at a slant, where the usual mipmap would blur it away.
vec4 roadAt(vec2 uv) {
    return texture(_MainTex, uv, -1.5);
}
#endif
