#version 330
// Additive light ("cheapglow", "subLight"): drawn with additive blending, so black adds nothing.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 tintColor;
uniform vec4 overrideColor;
uniform vec4 glowColor;
uniform float alpha;
out vec4 finalColor;

void main()
{
    vec4 t = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 light = t.rgb * tintColor.rgb * glowColor.rgb;
    finalColor = vec4(light, t.a * tintColor.a * alpha);
}
