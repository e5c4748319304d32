using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;
using IOperation = Microsoft.CodeAnalysis.IOperation;

namespace Vantor.Tests;

/// <summary>
/// Compiles the game's source and finds the words that it hands to a text or a label as they stand, instead of by an id.
/// </summary>
/// <remarks>
/// A text widget is a <see cref="TextRenderer.Text"/>; a label is a <c>localizationId</c> or a lookup of the localization
/// service. A method whose parameter reaches one of these is itself one for that parameter, so the kit's widgets and a
/// layout's own helpers count as well.
/// </remarks>
internal sealed partial class HardCodedTexts
{
    private const string Hole = "{}";

    private readonly List<Given> given = [];
    private readonly Dictionary<string, Role> roles = [];
    private readonly Dictionary<SyntaxTree, SemanticModel> models = [];

    /// <param name="projects">The folders of the projects, each compiled against those before it.</param>
    private HardCodedTexts(string[] projects)
    {
        string[] built = [.. projects.Select(folder => Path.GetFileName(folder) + ".dll")];
        for (int i = 0; i < projects.Length; i++)
        {
            Compile(projects[i], References(skipping: built[i..]));
        }

        while (FollowParameters())
        {
        }
    }

    private enum Role
    {
        /// <summary>Shown as it stands.</summary>
        Text,

        /// <summary>Looked up in the player's language.</summary>
        Id,
    }

    /// <summary>Each text with letters given as it stands, and each literal id that is none, as "file:line: "text"".</summary>
    /// <param name="projects">The folders of the projects, each after those that it references.</param>
    /// <param name="isId">Whether a literal given where an id belongs is one.</param>
    /// <param name="mayStand">Whether a text may be shown as it stands in every language; a worked-out part reads "{}".</param>
    /// <param name="isShown">Whether a file holds what players see, as opposed to the developers' screens.</param>
    public static List<string> In(
        string[] projects, Func<string, bool> isId, Func<string, bool> mayStand, Func<string, bool> isShown)
    {
        var scan = new HardCodedTexts(projects);
        string root = Path.GetDirectoryName(Path.GetDirectoryName(projects[0]))!;
        List<string> found = [];
        foreach (Given one in scan.given.Where(one => isShown(one.Place.Path)))
        {
            if (scan.RoleOf(one) is not { } role)
                continue;

            foreach (string text in scan.Candidates(one.Value).Distinct())
            {
                bool isWrong = role == Role.Text
                    ? HasWords(text) && !mayStand(text)
                    : !text.Contains(Hole, StringComparison.Ordinal) && text.Length > 0 && !isId(text);
                if (isWrong)
                    found.Add($"{Path.GetRelativePath(root, one.Place.Path)}:{one.Place.StartLinePosition.Line + 1}: \"{text}\"");
            }
        }

        return found;
    }

    /// <summary>Letters left once the tags and the worked-out parts are gone: a word, not a number or a symbol.</summary>
    private static bool HasWords(string text) => Tags().Replace(text, "").Replace(Hole, "").Any(char.IsLetter);

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tags();

    private static IEnumerable<MetadataReference> References(string[] skipping)
    {
        string[] framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        string[] ours = Directory.GetFiles(AppContext.BaseDirectory, "*.dll");
        return framework.Concat(ours).Where(file => !skipping.Contains(Path.GetFileName(file)))
            .DistinctBy(Path.GetFileName).Select(file => MetadataReference.CreateFromFile(file));
    }

    /// <summary>The project's own files, with the usings that the build gives every file.</summary>
    private static IEnumerable<string> SourcesOf(string project)
    {
        string[] all = Directory.GetFiles(project, "*.cs", SearchOption.AllDirectories);
        string usings = all.Where(file => file.EndsWith(".GlobalUsings.g.cs", StringComparison.Ordinal))
            .MaxBy(File.GetLastWriteTimeUtc) ?? throw new InvalidOperationException($"{project} has not been built.");
        string[] generated = [Path.Combine(project, "bin"), Path.Combine(project, "obj")];
        return all.Where(file => !generated.Any(folder => file.StartsWith(folder, StringComparison.Ordinal))).Append(usings);
    }

    private static string? KeyOf(IParameterSymbol? parameter) =>
        parameter?.ContainingSymbol is IMethodSymbol method && method.OriginalDefinition.GetDocumentationCommentId() is { } id
            ? $"{id}#{parameter.Ordinal}"
            : null;

    /// <summary>What may be shown for a value: literals as they are, anything worked out as "{}".</summary>
    /// <remarks>A local or a field is followed to its initial value, a text's own methods to the text they start from.</remarks>
    private IEnumerable<string> Candidates(IOperation value) => value switch
    {
        { ConstantValue: { HasValue: true, Value: string constant } } => [constant],
        IConversionOperation conversion => Candidates(conversion.Operand),
        IParenthesizedOperation inner => Candidates(inner.Operand),
        IConditionalOperation choice when choice.WhenFalse is not null =>
            [.. Candidates(choice.WhenTrue), .. Candidates(choice.WhenFalse)],
        ICoalesceOperation either => [.. Candidates(either.Value), .. Candidates(either.WhenNull)],
        IBinaryOperation { OperatorKind: BinaryOperatorKind.Add } sum =>
            from left in Candidates(sum.LeftOperand) from right in Candidates(sum.RightOperand) select left + right,
        IInterpolatedStringOperation interpolated => interpolated.Parts.Aggregate<IOperation, IEnumerable<string>>(
            [""], (before, part) => from start in before from rest in PartCandidates(part) select start + rest),
        IInvocationOperation { TargetMethod: { Name: nameof(string.Format), ContainingType.SpecialType: SpecialType.System_String } } format =>
            Candidates(format.Arguments[0].Value),
        IInvocationOperation { Instance.Type.SpecialType: SpecialType.System_String } own => Candidates(own.Instance!),
        ILocalReferenceOperation local => InitialValues(local.Local),
        IFieldReferenceOperation { Field.IsReadOnly: true } field => InitialValues(field.Field),
        _ => [Hole],
    };

    private IEnumerable<string> InitialValues(ISymbol variable)
    {
        var initials = variable.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
            .OfType<VariableDeclaratorSyntax>().Select(declarator => declarator.Initializer?.Value).OfType<ExpressionSyntax>()
            .Select(initial => models.GetValueOrDefault(initial.SyntaxTree)?.GetOperation(initial)).OfType<IOperation>().ToList();
        return initials.Count == 0 ? [Hole] : initials.SelectMany(Candidates);
    }

    private IEnumerable<string> PartCandidates(IOperation part) => part switch
    {
        IInterpolatedStringTextOperation words => [(string)words.Text.ConstantValue.Value!],
        IInterpolationOperation hole => Candidates(hole.Expression),
        _ => [Hole],
    };

    /// <summary>The parameters whose values end up in a value, whole, or as a part of a shown text.</summary>
    private static IEnumerable<IParameterSymbol> Forwarded(IOperation value, Role role) => value switch
    {
        IParameterReferenceOperation reference => [reference.Parameter],
        IConversionOperation conversion => Forwarded(conversion.Operand, role),
        IParenthesizedOperation inner => Forwarded(inner.Operand, role),
        IConditionalOperation choice when choice.WhenFalse is not null =>
            [.. Forwarded(choice.WhenTrue, role), .. Forwarded(choice.WhenFalse, role)],
        ICoalesceOperation either => [.. Forwarded(either.Value, role), .. Forwarded(either.WhenNull, role)],
        IBinaryOperation { OperatorKind: BinaryOperatorKind.Add } sum when role == Role.Text =>
            [.. Forwarded(sum.LeftOperand, role), .. Forwarded(sum.RightOperand, role)],
        IInterpolatedStringOperation interpolated when role == Role.Text => interpolated.Parts
            .OfType<IInterpolationOperation>().SelectMany(hole => Forwarded(hole.Expression, role)),
        _ => [],
    };

    /// <summary>A text property, a label's id, or the id of a lookup.</summary>
    private static Role? BuiltInRole(IOperation target) => target switch
    {
        IPropertyReferenceOperation { Property: { Name: "Text", ContainingType.Name: nameof(TextRenderer) } } => Role.Text,
        IFieldReferenceOperation { Field.Name: "localizationId" } => Role.Id,
        _ => null,
    };

    private static Role? BuiltInRole(IParameterSymbol parameter) =>
        parameter is { Name: "id", ContainingSymbol: IMethodSymbol { ContainingType.Name: nameof(LocalizationManager) } }
            ? Role.Id
            : null;

    private void Compile(string project, IEnumerable<MetadataReference> references)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        SyntaxTree[] trees =
            [.. SourcesOf(project).Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))];
        var compilation = CSharpCompilation.Create(
            Path.GetFileName(project),
            trees,
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        foreach (SyntaxTree tree in trees)
        {
            SemanticModel model = models[tree] = compilation.GetSemanticModel(tree);
            foreach (SyntaxNode node in tree.GetRoot().DescendantNodes().Where(node => node
                is InvocationExpressionSyntax or BaseObjectCreationExpressionSyntax or AssignmentExpressionSyntax))
            {
                if (model.GetOperation(node) is { } operation)
                    Collect(operation);
            }
        }
    }

    private void Collect(IOperation operation)
    {
        switch (operation)
        {
            case ISimpleAssignmentOperation assignment when BuiltInRole(assignment.Target) is { } role:
                given.Add(new Given(assignment.Value, null, role));
                break;
            case IInvocationOperation or IObjectCreationOperation:
                foreach (var argument in operation.ChildOperations.OfType<IArgumentOperation>())
                {
                    if (argument.Parameter is { } parameter && argument.ArgumentKind == ArgumentKind.Explicit)
                        given.Add(new Given(argument.Value, KeyOf(parameter), BuiltInRole(parameter)));
                }

                break;
        }
    }

    private Role? RoleOf(Given one) =>
        one.Role ?? (one.Parameter is { } key && roles.TryGetValue(key, out Role role) ? role : null);

    /// <summary>Gives a parameter the role of whatever it reaches; true when something new was learnt.</summary>
    private bool FollowParameters()
    {
        bool learnt = false;
        foreach (Given one in given)
        {
            if (RoleOf(one) is not { } role)
                continue;

            foreach (string key in Forwarded(one.Value, role).Select(KeyOf).OfType<string>())
                learnt |= roles.TryAdd(key, role);
        }

        return learnt;
    }

    /// <summary>A value handed to a parameter or a property, with the role that it has there when that is already known.</summary>
    private sealed record Given(IOperation Value, string? Parameter, Role? Role)
    {
        public FileLinePositionSpan Place => Value.Syntax.GetLocation().GetLineSpan();
    }
}
