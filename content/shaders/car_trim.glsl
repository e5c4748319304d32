// Plastic, rubber and metal. A vertex carries its colour, and in aExtra its gloss and how metallic it is.
// These pieces are many and small, so the software renderer shades only their corners.
#include "car.glsl"
#ifndef LOW_QUALITY
#include "car_coat.glsl"
#endif

uniform vec4 _SpecularColor = vec4(1.0);

varying vec3 vColor;

vec3 shade(vec3 albedo, float gloss, float metal, vec3 diffuse, vec4 coat) {
    vec3 seen = mix(diffuse, coat.rgb, gloss);
    return albedo * mix(diffuse * 1.4, (min(seen, 3.0) + diffuse) * 0.7, metal)
        + seen * fresnel(coat.a) * gloss * _SpecularColor.rgb * _SpecularColor.a;
}

#ifdef LOW_QUALITY
#ifdef VERTEX
void main() {
    Corner corner = place();
    vec3 seen = surroundings(reflect(-corner.eye, corner.normal), 0.7 - 0.5 * aExtra.x, corner.position, corner.walls);
    vec4 coat = vec4(seen, clamp(dot(corner.normal, corner.eye), 0.0, 1.0));
    vColor = finish(shade(linear(aColor.rgb), aExtra.x, aExtra.y, corner.diffuse, coat), corner.veil);
}
#else
void main() {
    fragColor = vec4(vColor, 1.0);
}
#endif
#else
varying vec2 vExtra;

#ifdef VERTEX
void main() {
    placeCoat();
    vColor = linear(aColor.rgb);
    vExtra = aExtra;
}
#else
void main() {
    fragColor = vec4(finish(shade(vColor, vExtra.x, vExtra.y, vDiffuse, mirrored(0.5 * (1.0 - vExtra.x))), vVeil), 1.0);
}
#endif
#endif
