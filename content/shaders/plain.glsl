// One unlit colour, a little darker on the sides, for developers' markers.
uniform vec4 _Color = vec4(1.0);

varying float vShade;

#ifdef VERTEX
void main() {
    vShade = 0.75 + 0.25 * aNormal.y;
    gl_Position = uViewProjection * (uModel * vec4(aPosition, 1.0));
}
#else
void main() {
    fragColor = vec4(_Color.rgb * vShade, 1.0);
}
#endif
