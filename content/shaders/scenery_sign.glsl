// A picture that is lit, or lights itself.
#pragma blend opaque
#include "scenery_light.glsl"

uniform sampler2D _MainTex;

varying vec3 vBlack;
varying vec3 vWhite;
varying vec2 vUv;

#ifdef VERTEX
void main() {
    vec3 position = placeVertex();
    vBlack = grade(applyHaze(vec3(0.0), position));
    vWhite = grade(applyHaze(sceneryLight(position), position));
    vUv = aUv;
}
#endif

#ifdef FRAGMENT
void main() {
    fragColor = vec4(mix(vBlack, vWhite, texture(_MainTex, vUv, -0.7).rgb), 1.0);
}
#endif
