// A light's long reflection: its upright mirror image under the road, drawn where the eye's rays meet the surface.
#pragma blend add
#pragma cull none
#pragma depth test
#include "road_surface.glsl"

varying vec3 vColor;
varying vec3 vCorner;
varying vec2 vUv;

#ifdef VERTEX
void main() {
    vec3 light = (uModel * vec4(aPosition, 1.0)).xyz;
    vec3 way = vec3(light.x - uCameraPosition.x, 0.0, light.z - uCameraPosition.z);
    float metres = length(way);
    vec2 corner = sign(aUv);

    float depth = corner.y > 0.0 ? light.y * 0.05 : light.y * 1.7 + metres * 0.1;
    float share = uCameraPosition.y / (uCameraPosition.y + depth);
    vec3 image = way + vec3(way.z, 0.0, -way.x) * aUv.x * (1.0 / metres + 0.006);
    vec3 position = vec3(uCameraPosition.x, 0.02, uCameraPosition.z) + image * share;
    gl_Position = uViewProjection * vec4(position, 1.0);

    // A road mirrors only at a glancing angle.
    float glancing = smoothstep(0.5, 0.12, (light.y + uCameraPosition.y) / metres);
    vColor = aColor.rgb * aColor.a * glancing * smoothstep(260.0, 90.0, metres);
    vCorner = vec3(corner, 1.0) * share;
    vUv = roadUv(position);
}
#endif

#ifdef FRAGMENT
void main() {
    vec4 road = roadAt(vUv);
    vec2 corner = vCorner.xy / vCorner.z;
    vec2 fade = max(1.0 - corner * corner, 0.0);
    float damp = (0.3 + 0.7 * road.g) * (0.25 + 1.3 * road.r);
    fragColor = vec4(vColor * fade.x * fade.x * fade.y * (0.6 + 0.4 * corner.y) * damp, 1.0);
}
#endif
