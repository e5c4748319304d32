using System.Text;

namespace Vantor.Desktop.Rendering;

/// <summary>A shader file with its includes filled in and its draw state read out.</summary>
internal sealed class ShaderSource
{
    private readonly StringBuilder code = new();
    private readonly List<string> files = [];
    private DepthMode? depth;

    public ShaderSource(string name)
    {
        Include("prelude.glsl");
        Include(name + ".glsl");
    }

    public enum BlendMode
    {
        Opaque,
        Alpha,
        Premultiplied,
        Add,
        Multiply,
    }

    public enum CullMode
    {
        Back,
        Front,
        None,
    }

    public enum DepthMode
    {
        Write,
        Test,
        Off,
    }

    public BlendMode Blend { get; private set; }

    public CullMode Cull { get; private set; }

    public DepthMode Depth => depth ?? (Blend == BlendMode.Opaque ? DepthMode.Write : DepthMode.Test);

    /// <summary>Says which file each number in a compiler message stands for.</summary>
    public string Legend => string.Join(", ", files.Select((file, number) => $"{number} is {file}"));

    public string For(string stage) =>
        $"#version 330 core\n#define {stage}\n{(GraphicsQuality.IsLow ? "#define LOW_QUALITY" : "")}\n{code}";

    private void Include(string file)
    {
        // A file is listed before its lines are read, so files that include each other don't
        // recurse without end.
        if (files.Contains(file))
        {
            return;
        }

        int number = files.Count;
        files.Add(file);
        string[] lines = File.ReadAllLines(Path.Combine(App.ContentFolder, "shaders", file));
        code.AppendLine($"#line 1 {number}");
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["#include", var included, ..])
            {
                Include(included.Trim('"'));
                code.AppendLine($"#line {i + 2} {number}");
            }
            else
            {
                code.AppendLine(words is ["#pragma", var state, var choice, ..] && TryChoose(state, choice) ? "" : lines[i]);
            }
        }
    }

    private bool TryChoose(string state, string choice)
    {
        switch (state)
        {
            case "blend":
                Blend = Enum.Parse<BlendMode>(choice, ignoreCase: true);
                return true;
            case "cull":
                Cull = Enum.Parse<CullMode>(choice, ignoreCase: true);
                return true;
            case "depth":
                depth = Enum.Parse<DepthMode>(choice, ignoreCase: true);
                return true;
            default:
                return false;
        }
    }
}
