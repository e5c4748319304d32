// A picture on the workshop's wall.
#include "workshop_light.glsl"

uniform sampler2D _MainTex;

varying vec3 vUvAndGlow;

#ifdef VERTEX
void main() {
    placeVertex();
    vUvAndGlow = vec3(aUv, aColor.a);
}
#else
void main() {
    fragColor = inRoom(texture(_MainTex, vUvAndGlow.xy).rgb, 1.0, vUvAndGlow.z);
}
#endif
