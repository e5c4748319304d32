// A number plate, which has a small lamp of its own.
#include "car.glsl"

uniform sampler2D _MainTex;

#ifdef FRAGMENT
void main() {
    Lighting lit = light(0.5);
    fragColor = vec4(finish(linear(texture(_MainTex, vUv).rgb) * (lit.diffuse * 0.6 + 0.25), lit), 1.0);
}
#endif
