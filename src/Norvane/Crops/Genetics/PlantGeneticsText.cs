/*
 * Supplies the wording for plant genetics, from refusals and tooltips to machine status and item
 * names. Callers pass finished pieces such as display names, signed numbers and Roman ranks, and
 * the methods hand them with a fixed key to the mechanic or item lookup of LocHelper. Trait and
 * stat texts build their key from an id and go through M, which carries an English default. A few
 * helpers near the end only join strings and have no key, so their layout is the same in every
 * language.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Crops;

/// <summary>Every text of plant genetics, fetched by key. Only trait and stat names fall back to English.</summary>
public static class PlantGeneticsText
{
    public static string BlockLockedApply(string trait) => GetLocalizedMechanic("mech_dna_block_locked_apply", trait);

    /// <summary>
    /// The trait being applied comes first and the carried one second.
    /// </summary>
    public static string BlockIncompatible(string trait, string carried) =>
        GetLocalizedMechanic("mech_dna_block_incompatible", trait, carried);

    public static string BlockMaxRank(string trait) => GetLocalizedMechanic("mech_dna_block_max_rank", trait);

    /// <summary>
    /// The order is the reverse of BlockIncompatible: the carried trait that blocks comes first,
    /// then the one being applied. Both are strings, so a swap would compile and only show in the
    /// text.
    /// </summary>
    public static string BlockExclusive(string blocking, string trait) =>
        GetLocalizedMechanic("mech_dna_block_exclusive", blocking, trait);

    /// <summary>
    /// The reason IsTraitCompatible gives. It speaks of the crop as a kind, while
    /// BlockNothingToActOn is for a trait whose requirement this one seed fails.
    /// </summary>
    public static string BlockNoEffectOnCrop(string trait, string crop) =>
        GetLocalizedMechanic("mech_dna_block_no_effect_on_crop", trait, crop);

    public static string BlockNothingToActOn(string trait) =>
        GetLocalizedMechanic("mech_dna_block_nothing_to_act_on", trait);

    public static string BlockLockedExtract(string trait) =>
        GetLocalizedMechanic("mech_dna_block_locked_extract", trait);

    public static string BlockRefillMissing(string trait) =>
        GetLocalizedMechanic("mech_dna_block_refill_missing", trait);

    public static string BlockPrecisionMissing(string trait) =>
        GetLocalizedMechanic("mech_dna_block_precision_missing", trait);

    /// <summary>
    /// Takes no name because CanApplyTrait uses it when the seed or the trait itself is null.
    /// </summary>
    public static string BlockNothingToApply() => GetLocalizedMechanic("mech_dna_block_nothing_to_apply");

    public static string BlockBothFilters() => GetLocalizedMechanic("mech_dna_block_both_filters");

    public static string BlockNoPositiveTrait() => GetLocalizedMechanic("mech_dna_block_no_positive_trait");

    public static string BlockNoNegativeTrait() => GetLocalizedMechanic("mech_dna_block_no_negative_trait");

    public static string BlockNoTrait() => GetLocalizedMechanic("mech_dna_block_no_trait");

    public static string ReadoutHeader(int complexity) => GetLocalizedMechanic("mech_dna_readout_header", complexity);

    /// <summary>
    /// Has a key of its own, so a seed without heat gets a header that takes no heat figure at all.
    /// The readout switches to this one from heat 1.
    /// </summary>
    public static string ReadoutHeaderHeat(int complexity, int heat) =>
        GetLocalizedMechanic("mech_dna_readout_header_heat", complexity, heat);

    /// <summary>
    /// Receives the label with its rank already added, so a translation wraps the whole of it, not
    /// just the trait's name.
    /// </summary>
    public static string OriginLocked(string label) => GetLocalizedMechanic("mech_dna_origin_locked", label);

    public static string OriginInnate(string label) => GetLocalizedMechanic("mech_dna_origin_innate", label);

    /// <summary>
    /// Applied after the origin texts, so its argument may already be a translated phrase, such as
    /// an innate label with its rank.
    /// </summary>
    public static string NoEffectSuffix(string label) => GetLocalizedMechanic("mech_dna_no_effect_suffix", label);

    /// <summary>
    /// Takes the bare name without a rank, though the readout also uses it for a trait that is
    /// merely below its innate rank.
    /// </summary>
    public static string ReadoutInnateRemoved(string trait) =>
        GetLocalizedMechanic("mech_dna_readout_innate_removed", trait);

    public static string ReadoutNoTraits() => GetLocalizedMechanic("mech_dna_readout_no_traits");

    /// <summary>
    /// The sign must already be in the string; DescribeEffect leaves a zero unsigned here, while
    /// the disk's TraitComplexity line shows it as "+0".
    /// </summary>
    public static string EffectComplexity(string signedOffset) =>
        GetLocalizedMechanic("mech_dna_effect_complexity", signedOffset);

    /// <summary>
    /// Takes the raw number. The disk tooltip calls it only for 2 uses or more, so its wording need
    /// not cover a single use.
    /// </summary>
    public static string DiskUsesRemaining(int uses) => GetLocalizedMechanic("mech_dna_disk_uses_remaining", uses);

    public static string DiskBlankTooltip() => GetLocalizedMechanic("mech_dna_disk_blank_tooltip");

    public static string TraitComplexity(string signedComplexity) =>
        GetLocalizedMechanic("mech_dna_trait_complexity", signedComplexity);

    /// <summary>
    /// Expects the text from RankLabel, not a number: a cap of 4 arrives as "IV".
    /// </summary>
    public static string TraitStacksTo(string romanRank) => GetLocalizedMechanic("mech_dna_trait_stacks_to", romanRank);

    /// <summary>
    /// Gets names already joined by commas, or the text of None when the group has no other member.
    /// </summary>
    public static string TraitExclusiveWith(string traits) =>
        GetLocalizedMechanic("mech_dna_trait_exclusive_with", traits);

    /// <summary>
    /// Gets crop names already joined by commas; the caller drops the line when there are none, so
    /// an empty string does not arrive from there.
    /// </summary>
    public static string TraitNoEffectOn(string crops) => GetLocalizedMechanic("mech_dna_trait_no_effect_on", crops);

    /// <summary>
    /// Fills the gap in a sentence where a list of names would be empty, so it has to read well
    /// inside TraitExclusiveWith.
    /// </summary>
    public static string None() => GetLocalizedMechanic("mech_dna_none");

    public static string EffectSellPrice(string signedPercent) =>
        GetLocalizedMechanic("mech_dna_effect_sell_price", signedPercent);

    public static string EffectActiveIngredients(string signedPercent) =>
        GetLocalizedMechanic("mech_dna_effect_active_ingredients", signedPercent);

    public static string EffectPurifying(string percent, string ceiling) =>
        GetLocalizedMechanic("mech_dna_effect_purifying", percent, ceiling);

    public static string EffectPolluting(string percent) => GetLocalizedMechanic("mech_dna_effect_polluting", percent);

    public static string ProductionName(string liquid) => GetLocalizedMechanic("mech_dna_production_name", liquid);

    public static string ProductionDescription(string liquid) =>
        GetLocalizedMechanic("mech_dna_production_desc", liquid);

    public static string EffectProduction(string millilitres, string liquid) =>
        GetLocalizedMechanic("mech_dna_effect_production", millilitres, liquid);

    /// <summary>
    /// Takes the same arguments in the same order as EffectProduction under a separate key, so a
    /// change to the wording of one has to be made to the other as well.
    /// </summary>
    public static string EffectProductionContraband(string millilitres, string liquid) =>
        GetLocalizedMechanic("mech_dna_effect_production_contraband", millilitres, liquid);

    /// <summary>
    /// The reason is itself a finished, translated sentence or phrase placed inside this one, as in
    /// CannotStart.
    /// </summary>
    public static string DragRefused(string dragged, string machine, string reason) =>
        GetLocalizedMechanic("mech_dna_drag_refused", dragged, machine, reason);

    /// <summary>
    /// Keyed under mech_hydroponic_, unlike the labels after it, so a search or rename by the
    /// mech_dna_ prefix misses it.
    /// </summary>
    public static string LabelModule() => GetLocalizedMechanic("mech_hydroponic_label_module");

    public static string LabelTraitDisk() => GetLocalizedMechanic("mech_dna_label_trait_disk");

    public static string LabelTarget() => GetLocalizedMechanic("mech_dna_label_target");

    public static string LabelBlankDisk() => GetLocalizedMechanic("mech_dna_label_blank_disk");

    public static string LabelOutput() => GetLocalizedMechanic("mech_dna_label_output");

    /// <summary>
    /// On and off are whole texts with their own keys rather than one text with a word swapped in,
    /// which leaves translators free in both.
    /// </summary>
    public static string EjectOn() => GetLocalizedMechanic("mech_dna_eject_on");

    public static string EjectOff() => GetLocalizedMechanic("mech_dna_eject_off");

    public static string EjectHint() => GetLocalizedMechanic("mech_dna_eject_hint");

    public static string StatusApplying(string trait) => GetLocalizedMechanic("mech_dna_status_applying", trait);

    public static string StatusExtracting() => GetLocalizedMechanic("mech_dna_status_extracting");

    public static string StatusReady() => GetLocalizedMechanic("mech_dna_status_ready");

    public static string CannotStart(string reason) => GetLocalizedMechanic("mech_dna_cannot_start", reason);

    public static string NextApply(string trait) => GetLocalizedMechanic("mech_dna_next_apply", trait);

    /// <summary>
    /// Separate from NextApply so that adding a rank to a trait can be worded differently from
    /// adding a new trait; both take only the trait's text.
    /// </summary>
    public static string NextApplyStack(string trait) => GetLocalizedMechanic("mech_dna_next_apply_stack", trait);

    public static string NextExtractTrait(string trait) => GetLocalizedMechanic("mech_dna_next_extract_trait", trait);

    public static string NextExtractRefill(string trait) => GetLocalizedMechanic("mech_dna_next_extract_refill", trait);

    public static string NextExtractRandom() => GetLocalizedMechanic("mech_dna_next_extract_random");

    public static string TargetKept() => GetLocalizedMechanic("mech_dna_target_kept");

    public static string TargetDestroyed() => GetLocalizedMechanic("mech_dna_target_destroyed");

    /// <summary>
    /// The number goes in as a whole percent, so a chance held as a fraction must be scaled first:
    /// 0.75 has to be passed as 75.
    /// </summary>
    public static string SuccessChance(int percent) => GetLocalizedMechanic("mech_dna_success_chance", percent);

    /// <summary>
    /// From here to PrecisionEffect the texts come from the item lookup, not the mechanic one, so
    /// their keys belong with the item texts.
    /// </summary>
    public static string DiskName() => GetLocalizedItem("item_dna_disk_name");

    public static string DiskBlankDescription() => GetLocalizedItem("item_dna_disk_desc");

    public static string ManipulatorName() => GetLocalizedItem("item_dna_manipulator_name");

    public static string ManipulatorDescription() => GetLocalizedItem("item_dna_manipulator_desc");

    public static string InstructionName() => GetLocalizedItem("item_dna_manipulator_instruction_name");

    public static string InstructionShort() => GetLocalizedItem("item_dna_manipulator_instruction_short");

    /// <summary>
    /// The key ends in _flavor, not _text, so it cannot be guessed from the method's name.
    /// </summary>
    public static string InstructionText() => GetLocalizedItem("item_dna_manipulator_instruction_flavor");

    public static string StabilizerName() => GetLocalizedItem("item_dna_module_stabilizer_name");

    public static string StabilizerDescription() => GetLocalizedItem("item_dna_module_stabilizer_desc");

    public static string StabilizerEffect() => GetLocalizedItem("item_dna_module_stabilizer_effect");

    public static string PositiveFilterName() => GetLocalizedItem("item_dna_module_positive_filter_name");

    public static string PositiveFilterDescription() => GetLocalizedItem("item_dna_module_positive_filter_desc");

    public static string PositiveFilterEffect() => GetLocalizedItem("item_dna_module_positive_filter_effect");

    public static string NegativeFilterName() => GetLocalizedItem("item_dna_module_negative_filter_name");

    public static string NegativeFilterDescription() => GetLocalizedItem("item_dna_module_negative_filter_desc");

    public static string NegativeFilterEffect() => GetLocalizedItem("item_dna_module_negative_filter_effect");

    public static string PrecisionName() => GetLocalizedItem("item_dna_module_precision_name");

    public static string PrecisionDescription() => GetLocalizedItem("item_dna_module_precision_desc");

    public static string PrecisionEffect() => GetLocalizedItem("item_dna_module_precision_effect");

    /// <summary>
    /// The English text is the default handed over with the key, and the arguments go along for the
    /// lookup to fill in.
    /// </summary>
    public static string M(string key, string english, params object?[] arguments) =>
        GetLocalizedMechanicOrDefault(key, english, arguments);

    /// <summary>
    /// The id is part of the key: an id of "abc" looks up plant_trait_abc_name. Renaming an id
    /// therefore loses its translations and falls back to the English given here.
    /// </summary>
    public static string TraitName(string traitId, string english) => M("plant_trait_" + traitId + "_name", english);

    /// <summary>
    /// Descriptions have the English default too, under the same id with _desc at the end.
    /// </summary>
    public static string TraitDescription(string traitId, string english) =>
        M("plant_trait_" + traitId + "_desc", english);

    /// <summary>
    /// Unlike the trait keys, this one ends with the id and has no suffix.
    /// </summary>
    public static string StatName(string statId, string english) => M("plant_stat_" + statId, english);

    /// <summary>
    /// Plain joining with no key, so the rank follows the name in every language: "Name" and "IV"
    /// give "Name IV".
    /// </summary>
    public static string TraitWithRank(string traitName, string romanRank) => traitName + " " + romanRank;

    public static string NamedWithTrait(string name, string traitLabel) => name + " (" + traitLabel + ")";

    /// <summary>
    /// Adds only the space and the percent sign; the caller supplies the plus or minus, so "Name"
    /// and "+12" give "Name +12%".
    /// </summary>
    public static string StatPercent(string statName, string signedPercent) => statName + " " + signedPercent + "%";

    /// <summary>
    /// The label may already hold rank, origin and no-effect wording; the effect follows after a
    /// colon, and BulletLine gets the joined text.
    /// </summary>
    public static string ReadoutTraitLine(string traitLabel, string effect) => BulletLine(traitLabel + ": " + effect);
}
