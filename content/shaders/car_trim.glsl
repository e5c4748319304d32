// Plastic, rubber and metal. A vertex carries its colour, and in aExtra its gloss and how metallic it is.
#include "car.glsl"

uniform vec4 _SpecularColor = vec4(1.0);

#ifdef FRAGMENT
void main() {
    float gloss = vExtra.x;
    float metal = vExtra.y;
    Lighting lit = light(0.5 * (1.0 - gloss));
    vec3 mirrored = mix(lit.diffuse, lit.mirrored, gloss);
    vec3 color = vColor.rgb * mix(lit.diffuse * 1.4, min(mirrored, 3.0) * 0.7 + lit.diffuse * 0.7, metal)
        + mirrored * lit.fresnel * gloss * _SpecularColor.rgb * _SpecularColor.a;
    fragColor = vec4(finish(color, lit), 1.0);
}
#endif
