namespace Qalvin.Authoring.Packing;

/// <summary>The stages of packing, in order. Each sees the files that those before it wrote.</summary>
public enum PackStage
{
    /// <summary>Scenes, templates, tables and scripts.</summary>
    Author,

    /// <summary>What is made by drawing or playing the authored content: covers, snapshots.</summary>
    Derive,

    /// <summary>Lists and archives of finished folders. Stale files are gone by now.</summary>
    Publish,
}

/// <summary>A lab, or another piece of content. The packer runs every such class of the content assembly.</summary>
public interface IContentUnit
{
    PackStage Stage => PackStage.Author;

    /// <summary>
    /// True lets the unit run on a worker thread beside others. The engine belongs to one thread, so this suits a unit that
    /// touches no scene objects: one that waits for other programs, say.
    /// </summary>
    bool RunsInParallel => false;

    /// <summary>What the unit has left to do in later stages.</summary>
    IEnumerable<IContentUnit> FollowUps => [];

    /// <summary>Writes all of the unit's files, changed or not: what no unit writes is removed.</summary>
    void Pack(ContentOutput output);
}
