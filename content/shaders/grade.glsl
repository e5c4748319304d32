// A picked colour as an amount of light.
vec3 linear(vec3 color) {
    return color * color;
}

// From light to the screen, with a film's toe and shoulder and a trace of blue in the blacks. Always the last step.
vec3 grade(vec3 light) {
    vec3 film = light * (2.51 * light + 0.03) / (light * (2.43 * light + 0.59) + 0.14);
    return sqrt(clamp(film + vec3(0.0004, 0.0008, 0.0026), 0.0, 1.0));
}
