// A number plate, which has a small lamp of its own.
#include "car.glsl"

uniform sampler2D _MainTex;

varying vec3 vColor;
varying vec2 vUv;

#ifdef VERTEX
void main() {
    Corner corner = place();
    vColor = finish(corner.diffuse * 0.6 + 0.25, corner.veil);
    vUv = aUv;
}
#else
void main() {
    fragColor = vec4(texture(_MainTex, vUv).rgb * vColor, 1.0);
}
#endif
