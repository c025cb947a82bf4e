in vec2 vUv;
in vec4 vColor;
out vec4 fragment;

#ifdef TEXTURED
uniform sampler2D _MainTex;
#endif
#ifdef SEPIA
uniform vec4 _SepiaParams;      // how far the colour turns; the tone's green; its blue
#endif
#ifdef TRANSITION
in vec2 vRuleUv;
uniform sampler2D _RuleTex;
uniform vec4 _TransitionParams; // how much is wiped away; the softness of the edge; 1 reverses the rule
#endif

// Colours are premultiplied throughout.
void main() {
    vec4 color = vColor;
#ifdef TEXTURED
    color *= texture(_MainTex, vUv);
#endif
#ifdef SEPIA
    // Night scenes would turn to mud, so the shadows are lifted as in a faded print.
    float light = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    light += 0.04 * (color.a - light) + 0.35 * light * (1.0 - light / max(color.a, 0.001));
    color.rgb = mix(color.rgb, light * vec3(1.0, _SepiaParams.yz), _SepiaParams.x);
#endif
#ifdef TRANSITION
    float rule = abs(_TransitionParams.z - texture(_RuleTex, vRuleUv).r);
    float softness = max(_TransitionParams.y, 0.001);
    color *= clamp((rule - _TransitionParams.x * (1.0 + softness)) / softness + 1.0, 0.0, 1.0);
#endif
#ifdef OPAQUE
    color.a = 1.0;
#endif
    fragment = color;
}
