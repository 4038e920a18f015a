/*
 * Selects what ScriptPlayer does once a script line's trigger is due.
 */
namespace Rollick.Engine.Input;

public enum ScriptCommand
{
    Press,
    Release,
    Key,
    Click,
    Expect,
}
