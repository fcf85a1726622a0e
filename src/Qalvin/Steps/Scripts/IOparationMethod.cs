namespace Qalvin.Steps.Scripts;

/// <summary>A step script: what happens on the bench after each of the student's operations.</summary>
public interface IOparationMethod
{
    /// <summary>Finds the lab's objects.</summary>
    void InitObjs();

    /// <summary>Adds the components that the script needs on them.</summary>
    void AddComponent();

    void RegisterEvent();

    /// <summary>Puts the script's own state back after a jump to that big step.</summary>
    void OnJumpStep(int stepid);

    /// <summary>Finishes the current step.</summary>
    void NextStep();

    /// <summary>Binds the fields that carry <see cref="ObjIDAttribute"/>.</summary>
    void GetComponentByObjIDAttribute(IOparationMethod IOM);
}
