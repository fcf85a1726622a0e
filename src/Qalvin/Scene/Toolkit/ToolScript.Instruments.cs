/*
 * Forwards each reset to the EquipmentBase found for the given id, leaving the equipment to carry
 * it out; when none is found, the call does nothing.
 */
using Qalvin.Instruments;

namespace Qalvin.Scene.Toolkit;

public static partial class ToolScript
{
    public static void ResetToSecendPos(int id) => GetObjByID<EquipmentBase>(id)?.ResetToSecendPos();

    public static void ResetToInitSecend(int id) => GetObjByID<EquipmentBase>(id)?.ResetInitToSecend();

    public static void ResetToInit(int id) => GetObjByID<EquipmentBase>(id)?.ResetToInit();

    public static void ResetPos(int id) => GetObjByID<EquipmentBase>(id)?.ResetPose();

    public static void ResetToInitLocalPos(int id) => GetObjByID<EquipmentBase>(id)?.ResetLocalPose();
}
