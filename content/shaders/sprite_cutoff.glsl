// A sprite or text that shows only between two heights. _CutoffY is the upper one, the lower one and the depth of the fade.
#pragma blend premultiplied
#pragma cull none

uniform sampler2D _MainTex;
uniform vec4 _CutoffY;

varying vec2 vUv;
varying vec4 vColor;
varying float vHeight;

#ifdef VERTEX
void main() {
    vec4 world = uModel * vec4(aPosition, 1.0);
    vUv = aUv;
    vColor = aColor;
    vHeight = world.y;
    gl_Position = uViewProjection * world;
}
#endif

#ifdef FRAGMENT
void main() {
    float inside = min(_CutoffY.x - vHeight, vHeight - _CutoffY.y);
    float alpha = vColor.a * clamp(inside / max(_CutoffY.z, 0.001), 0.0, 1.0);
    fragColor = texture(_MainTex, vUv) * vec4(vColor.rgb * alpha, alpha);
}
#endif
