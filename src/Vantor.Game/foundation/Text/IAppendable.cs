using System.Text;

namespace Vantor.Game.Foundation;

/// <summary>A value that writes its own save text.</summary>
public interface IAppendable
{
    StringBuilder AppendTo(StringBuilder builder);
}
