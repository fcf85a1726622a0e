namespace Qalvin.Engine.Data;

/// <summary>For a record that keeps its data in another shape than the one it is stored in.</summary>
public interface IJsonCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
