/*
 * Compiles and links a shader's two stages, then asks the driver which uniforms are in use.
 * FindUniforms sorts them into samplers, each given a texture unit for good, and plain values,
 * each remembered with its initial and current state. For each draw, Use selects the program, has
 * Fill send the values that differ from the current ones, and binds a texture for each sampler.
 * The remembered values hold only as long as nothing else sets this program's uniforms.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>A linked shader that fills its own uniforms, and only tells the driver of those that changed.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Bound for a sampler other than the main one when no texture is found, so that it does not
    /// read what an earlier draw left on the unit.
    /// </summary>
    public static readonly Texture Nothing = new(1, 1);

    private readonly GL gl;
    private readonly uint handle;
    private readonly List<Uniform> uniforms = [];
    private readonly List<string> samplers = [];

    /// <exception cref="InvalidDataException">The shader does not compile.</exception>
    public ShaderProgram(GL gl, ShaderSource source)
    {
        this.gl = gl;
        Source = source;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "VERTEX");
        Attach(ShaderType.FragmentShader, "FRAGMENT");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidDataException(gl.GetProgramInfoLog(handle));
        }

        // Uniform1 writes to the program in use, so this must come before FindUniforms assigns the
        // samplers.
        gl.UseProgram(handle);
        FindUniforms();
    }

    public ShaderSource Source { get; }

    /// <param name="view">The camera's and the draw's own values, which come before the material's.</param>
    /// <param name="material">Its values come before the global ones.</param>
    /// <param name="mainTexture">Stands in for the material's own.</param>
    /// <param name="bind">Puts a texture on the active unit.</param>
    public void Use(ShaderValues view, Material material, Texture? mainTexture, Action<Texture> bind)
    {
        gl.UseProgram(handle);
        foreach (Uniform uniform in uniforms)
        {
            // A view uniform never looks in the material, nor a material's in the view; both fall
            // back to the global values in Fill.
            Fill(uniform, uniform.IsOfView ? view : material);
        }

        // A sampler's place in the list is its unit, as FindUniforms told the driver: the third
        // one reads unit 2.
        for (int unit = 0; unit < samplers.Count; unit++)
        {
            string name = samplers[unit];
            bool isMain = name == Material.MainTextureName;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            bind((isMain ? mainTexture : null) ?? material.GetTexture(name) ?? ShaderValues.Global.GetTexture(name)
                ?? (isMain ? Texture.White : Nothing));
        }
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private void Attach(ShaderType type, string stage)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, Source.For(stage));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidDataException($"{gl.GetShaderInfoLog(shader)}({Source.Legend})");
        }

        gl.AttachShader(handle, shader);
        // An attached shader is only marked for deletion here, and lives until the program lets go
        // of it.
        gl.DeleteShader(shader);
    }

    private void FindUniforms()
    {
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out UniformType type);
            int location = gl.GetUniformLocation(handle, name);
            if (type == UniformType.Sampler2D)
            {
                gl.Uniform1(location, samplers.Count);
                samplers.Add(name);
            }
            else
            {
                Matrix4x4 initial = default;
                // Reads the default written in the shader. A float fills M11, a vector of three
                // M11 to M13, and the rest stays zero, which is the layout Fill sends from.
                gl.GetUniform(handle, location, (float*)&initial);
                uniforms.Add(new Uniform(name, location, type, initial));
            }
        }
    }

    private void Fill(Uniform uniform, ShaderValues values)
    {
        // Falling back to the initial value undoes what an earlier material set, since uniforms
        // keep their values between draws.
        Matrix4x4 value = uniform.ValueIn(values) ?? uniform.ValueIn(ShaderValues.Global) ?? uniform.Initial;
        if (value == uniform.Current)
        {
            return;
        }

        uniform.Current = value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.M11);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.M11, value.M12);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.M11, value.M12, value.M13);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, value.M11, value.M12, value.M13, value.M14);
                break;
            case UniformType.FloatMat4:
                // Untransposed, the rows in memory become the shader's columns, so a translation
                // in M41 to M43 lands in the fourth column.
                gl.UniformMatrix4(uniform.Location, 1, false, (float*)&value);
                break;
            default:
                // Integers and booleans are held as floats too, and lose any fraction here.
                gl.Uniform1(uniform.Location, (int)value.M11);
                break;
        }
    }

    /// <summary>Every kind of value is held as a matrix; the smaller ones use its first row.</summary>
    private sealed record Uniform(string Name, int Location, UniformType Type, Matrix4x4 Initial)
    {
        public Matrix4x4 Current { get; set; } = Initial;

        public bool IsOfView { get; } = ViewUniforms.All.Contains(Name);

        /// <summary>
        /// Null means that these values lack the name, which sends Fill on to the next source; a
        /// zero that was set counts as a value.
        /// </summary>
        public Matrix4x4? ValueIn(ShaderValues values) => Type == UniformType.FloatMat4
            ? values.TryGet(Name, out Matrix4x4 matrix) ? matrix : null
            : values.TryGet(Name, out Vector4 vector) ? new Matrix4x4 { X = vector } : null;
    }
}
