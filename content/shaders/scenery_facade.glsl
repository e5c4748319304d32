// Walls with windows. The texture holds the windows' light, and their glass in alpha.
#pragma blend opaque
#include "scenery_light.glsl"

uniform sampler2D _MainTex;

varying vec4 vColor;
varying vec2 vUv;

#ifdef VERTEX
const float WINDOWS_ACROSS = 32.0;

void main() {
    vec3 position = placeVertex();
    vec4 air = haze(position);
    vColor = vec4(grade(mix(linear(aColor.rgb) * sceneryLight(position), air.rgb, air.a)), 1.0 - 0.65 * air.a);
    vUv = aUv / WINDOWS_ACROSS;
}
#endif

#ifdef FRAGMENT
void main() {
    vec4 window = texture(_MainTex, vUv) * vColor.a;
    vec3 wall = vColor.rgb * (1.0 - 0.4 * window.a * vColor.a);
    fragColor = vec4(wall + window.rgb * (1.0 - wall), 1.0);
}
#endif
