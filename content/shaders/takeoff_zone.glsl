// The take-off zones: glowing chevrons on the road, and a curtain of light beside the perfect zone.
// On the road the UV is in metres across and along, and Extra.x is how solid the paint is between the chevrons.
// On a curtain Extra.y is 1, and the UV's x runs from 0 on the road to 1 at the top.
#pragma blend alpha
#pragma cull none
#pragma depth test

varying vec2 vUv;
varying vec4 vColor;
varying vec2 vExtra;
varying float vDistance;

#ifdef VERTEX
void main() {
    vec4 world = uModel * vec4(aPosition, 1.0);
    vDistance = distance(world.xyz, uCameraPosition);
    // From afar the paint is lifted, or it would fight the road for the same depth.
    world.y += vDistance * 0.0006;
    vUv = aUv;
    vColor = aColor;
    vExtra = aExtra;
    gl_Position = uViewProjection * world;
}
#endif

#ifdef FRAGMENT
const float LANE_WIDTH = 5.0;
const float CHEVRON_SPACING = 3.5;

void main() {
    float fromLaneCentre = abs(abs(vUv.x) - LANE_WIDTH * 0.5);
    float phase = (vUv.y + fromLaneCentre * 0.9) / CHEVRON_SPACING;
    float blur = min(fwidth(phase) * 1.5, 0.5);
    float chevron = smoothstep(0.2 + blur, 0.2 - blur, abs(fract(phase) - 0.5));
    float paint = mix(vExtra.x, 1.0, chevron);
    float curtain = (1.0 - vUv.x) * (1.0 - vUv.x);
    vec3 color = mix(vColor.rgb, vec3(1.0), 0.25 * chevron * vExtra.x * (1.0 - vExtra.y));
    fragColor = vec4(color, vColor.a * mix(paint, curtain, vExtra.y) * smoothstep(420.0, 220.0, vDistance));
}
#endif
