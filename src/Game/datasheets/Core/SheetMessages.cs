/*
 * Holds the sheet layer's log texts as constants, each joined from Prefix and a sentence at
 * compile time. The texts with {0} are format strings: the private Log of ModelManager puts the
 * sheet's DatasheetType there before the line goes out as a warning. The others take no argument.
 */
namespace Tabulor;

/// <summary>The log lines of the sheet layer; every one starts with <see cref="Prefix"/>.</summary>
public static class SheetMessages
{
    /// <summary>
    /// Ends in a space because the sentences are appended to it directly.
    /// </summary>
    public const string Prefix = "Tabulor: ";

    public const string EditableRecordsDisabled = Prefix + "Editable Records are disabled in builds. See documentation 'Editing your data at runtime' for information on why this does not work.";
    public const string RuntimeEditingDisabled = Prefix + "Runtime Editing is not enabled for this object. Either you are not using the editable copy or you're trying to edit in a build.";
    public const string EditableCopyRefused = Prefix + "Creating an editable record does not work in buolds. See documentation 'Editing your data at runtime' for more information.";
    public const string RecordSaveRefused = Prefix + "Saving to Datablock does not work in builds. See documentation 'Editing your data at runtime' for more information.";
    public const string ModelSaveToDatablockRefused = Prefix + "Saving to Datablock does not work in builds. See documentation 'Editing your data at runtime' for information on why this does not work.";
    public const string ModelSaveRefused = Prefix + "Saving models does not work in builds. See documentation 'Editing your data at runtime' for information on why this does not work.";

    /// <summary>
    /// Log supplies a single argument, so {0} is the only placeholder these formats may use; {1}
    /// would make string.Format throw. For DatasheetType.Well the text reads "Trying to Initialize
    /// Well."
    /// </summary>
    public const string AlreadyInitialized = Prefix + "Trying to Initialize {0}. Model is already initialized.";
    public const string AsyncCanceled = Prefix + "Trying to initialize {0} while also async loading. Async load has been canceled.";
    public const string AsyncAlreadyInitialized = Prefix + "Trying to InitializeAsync {0}. Model is already initialized.";
    public const string UnloadNotLoaded = Prefix + "Trying to unload model {0}. Model is not loaded.";
}
