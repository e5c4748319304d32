// Brings a camera's picture to the screen unchanged.
#include "flat.glsl"

#ifdef FRAGMENT
void main() {
    fragColor = texture(_MainTex, vUv);
}
#endif
