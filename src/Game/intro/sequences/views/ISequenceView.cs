namespace Kelvanto.Intro;

/// <summary>The picture of a cut-in.</summary>
public interface ISequenceView
{
    Widget Root { get; }

    /// <summary>Adds its motion, with the events that it was given, to a clip.</summary>
    Clip Animate(Clip clip);
}
