namespace Tidewick.Engine;

/// <summary>
/// The one seam through which tests and playtests break a run on purpose. Each layer looks its hook up by the hook's type.
/// A run has the seam only when its options bring one, and the game never does.
/// </summary>
public sealed class Faults
{
    readonly Dictionary<Type, Delegate> hooks = [];

    /// <summary>Puts a hook in place of the one before; null takes it away.</summary>
    public void Set<THook>(THook? hook) where THook : Delegate
    {
        lock (hooks)
        {
            if (hook is null)
                hooks.Remove(typeof(THook));
            else
                hooks[typeof(THook)] = hook;
        }
    }

    public THook? Get<THook>() where THook : Delegate
    {
        lock (hooks)
            return hooks.GetValueOrDefault(typeof(THook)) as THook;
    }
}

/// <summary>
/// Told of each step of a safe write, such as "rename data.dat", before it is taken and once it is done, and, before it is
/// taken, of the setting aside of a damaged file, such as "set aside preferences.json".
/// </summary>
public delegate void FileStepHook(string step, bool done);
