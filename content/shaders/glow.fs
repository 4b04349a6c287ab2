#version 330
// Additive light ("cheapglow", "subLight"): drawn with additive blending, so black adds nothing.
// With a light shape (useLight, the material's "_LightTex" on texture1) the main texture is a fog that the shape
// shows through: a beam whose edges are the shape's soft alpha.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D texture1;
uniform float useLight;
uniform vec4 colDiffuse;
uniform vec4 tintColor;
uniform vec4 overrideColor;
uniform vec4 glowColor;
uniform float alpha;
out vec4 finalColor;

void main()
{
    vec4 t = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    if (useLight > 0.5)
    {
        vec4 shape = texture(texture1, fragTexCoord);
        t = vec4(shape.rgb, shape.a * (0.55 + 0.9 * t.a));
    }
    vec3 light = t.rgb * tintColor.rgb * glowColor.rgb;
    finalColor = vec4(light, t.a * tintColor.a * alpha);
}
