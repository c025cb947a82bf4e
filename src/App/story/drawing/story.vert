in vec3 aPosition;
in vec2 aUv;
in vec4 aColor;

uniform mat4 _ModelViewProj;
uniform vec4 _Offset;

out vec2 vUv;
out vec4 vColor;
#ifdef TRANSITION
out vec2 vRuleUv;
#endif

void main() {
    // The object is moved along z only to sort it.
    gl_Position = _ModelViewProj * vec4(aPosition.xy, 0.0, 1.0);
    vUv = aUv + _Offset.xy;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
#ifdef TRANSITION
    // A rule lies over the whole viewport, its first row at the top, however the sprite maps its own texture.
    vRuleUv = gl_Position.xy / gl_Position.w * vec2(0.5, -0.5) + 0.5;
#endif
}
