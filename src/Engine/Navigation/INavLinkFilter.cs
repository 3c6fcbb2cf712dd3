namespace Greasepaint.Engine.Navigation;

/// <summary>What one search leaves out besides the gates: links an agent found it could not walk, for a while.</summary>
public interface INavLinkFilter
{
    /// <summary>True when the search must not take the link from <paramref name="from"/> to <paramref name="to"/>.</summary>
    bool Bars(int from, int to);
}
