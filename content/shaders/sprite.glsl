// Every sprite and text, unless it has a material of its own.
#pragma blend premultiplied
#pragma cull none
#include "flat.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _ColorAmp = 1.0;
uniform float _GrayscaleFactor = 0.0;

#ifdef FRAGMENT
void main() {
    vec4 tint = vColor * _Color;
    vec4 color = texture(_MainTex, vUv) * vec4(tint.rgb * (tint.a * _ColorAmp), tint.a);
    float gray = dot(color.rgb, vec3(0.3, 0.59, 0.11));
    fragColor = vec4(mix(color.rgb, vec3(gray), _GrayscaleFactor), color.a);
}
#endif
