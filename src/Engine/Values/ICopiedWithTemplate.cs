namespace Greasepaint.Engine.Values;

/// <summary>A field value that a copied template object must not share with its template.</summary>
internal interface ICopiedWithTemplate
{
    object CopyForClone();
}
